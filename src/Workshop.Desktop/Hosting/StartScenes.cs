using Workshop.Game.Scenes;
using Workshop.Platform;

namespace Workshop.Desktop.Hosting;

/// <summary>The scenes the game registers at start, in build order; the first one is loaded.</summary>
internal static class StartScenes
{
    public static IReadOnlyList<SceneDefinition> All { get; } = [LoadingScene.Definition, MainScene.Definition];
}
