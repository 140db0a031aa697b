namespace Workshop.Platform;

internal static class SceneEventRunner
{
    public static void Run(Action target)
    {
        try
        {
            target();
        }
        catch (Exception ex)
        {
            Report(target, ex);
        }
    }

    public static void Run<T>(Action<T> target, T value)
    {
        try
        {
            target(value);
        }
        catch (Exception ex)
        {
            Report(target, ex);
        }
    }

    private static void Report(Delegate target, Exception ex)
    {
        var where = target.Target is Component c && c.IsAlive ? $"{c.GameObject.Path} ({c.GetType().Name})" : target.Method.DeclaringType?.Name;
        Log.Current.Error($"Exception in event listener {where}.{target.Method.Name}: {ex}");
    }
}
