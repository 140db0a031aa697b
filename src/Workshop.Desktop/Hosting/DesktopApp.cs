using Workshop.Desktop.Bench;
using Workshop.Desktop.Options;
using Workshop.Desktop.Rendering;

namespace Workshop.Desktop.Hosting;

/// <summary>Chooses what a run does from its options.</summary>
internal static class DesktopApp
{
    public static int Run(DesktopOptions options)
    {
        if (options.CheckScreenshotPath is { } check) return ScreenshotCheck.Run(check, options);
        if (options.BenchRenderSeconds is { } seconds) return RenderBench.Run(options, seconds);
        using var session = new GameSession(options);
        session.LoadFirstScene();
        if (options.Headless) return RunHeadless(session);
        using var window = WindowHost.TryOpen(session);
        if (window is not null) return window.Run();
        session.World.NotifyQuit();
        return NativeWindow.Unavailable;
    }

    private static int RunHeadless(GameSession session)
    {
        using var cancel = new CancellationTokenSource();
        Console.CancelKeyPress += (_, e) =>
        {
            e.Cancel = true;
            cancel.Cancel();
        };
        session.Log.Info("Running headless.");
        session.Host.RunRealTime(cancel.Token, 60, session.Options.QuitAfter);
        return 0;
    }
}
