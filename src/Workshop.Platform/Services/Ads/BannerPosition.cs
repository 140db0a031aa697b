namespace Workshop.Platform.Services;

public enum BannerPosition
{
    TopCenter,
    BottomCenter,
}
