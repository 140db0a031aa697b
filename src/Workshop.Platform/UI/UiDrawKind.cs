namespace Workshop.Platform.UI;

public enum UiDrawKind
{
    Image,
    Text,
}
