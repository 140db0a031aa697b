namespace Workshop.Game.Floor;

/// <summary>The easing curves the floor's animations use.</summary>
public enum Ease
{
    Default,
    Linear,
    InQuad,
    OutQuad,
    InBack,
    OutBack,
}
