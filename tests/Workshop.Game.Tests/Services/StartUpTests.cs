using Workshop.Game.Floor;
using Workshop.Game.Foundation;
using Workshop.Game.Scenes;
using Workshop.Game.Scenes.Trucks;
using Xunit;

namespace Workshop.Game.Tests.Services;

public sealed class StartUpTests : ServicesTest
{
    [Fact]
    public void The_game_starts_in_the_loading_scene_and_continues_into_the_main_scene()
    {
        World.Scenes.Register(LoadingScene.Definition);
        World.Scenes.Register(MainScene.Definition);
        World.Scenes.LoadNow(0);
        var loader = World.FindFirst<SceneLoader>()!;
        Assert.True(Host.RunUntil(() => loader.BtnContinue!.GameObject.ActiveSelf, 8f));
        loader.BTNCoutinue();
        Host.Step(3);
        Assert.Equal(1, World.Scenes.ActiveSceneIndex);
        Assert.NotNull(RemoteConfigManager._instance);
        Host.RunFor(1.2f);
        Assert.Equal("$4500", MoneyManager.Instance!.MoneyText!.Value);
        var pile = World.FindFirst<Money>()!;
        pile.IncreaseMoney(null);
        pile.PickMoneyInOneStep();
        Host.RunFor(1.5f);
        Assert.Equal(4500 + MoneyPileBuilder.NoteWorth, MoneyManager.Instance.Money);
    }
}
