using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using Xunit;

namespace Workshop.Platform.Tests.Storage;

/// <summary>
/// A writer process killed (SIGKILL) in the middle of its flush loop leaves a store that opens cleanly and holds
/// everything it had flushed.
/// </summary>
public sealed class KilledWriterTests : IDisposable
{
    // Bounds the wait for the writer, so a broken writer fails the test instead of hanging it.
    private static readonly TimeSpan WriterDeadline = TimeSpan.FromMinutes(2);

    private readonly TempFolder _folder = new();

    [Theory]
    [InlineData(1)]
    [InlineData(200)]
    [InlineData(1000)]
    public async Task A_killed_writer_leaves_every_flushed_value(int killAfterLines)
    {
        var path = _folder.File(DataFolder.PreferencesFileName);

        var lastPrinted = await RunWriterAndKill(path, killAfterLines);

        Assert.True(lastPrinted >= killAfterLines - 1, $"writer printed only up to {lastPrinted}");
        using var store = new SqliteKeyValueStore(path);
        Assert.Empty(Directory.GetFiles(_folder.Path, "*.corrupt-*"));
        var n = store.GetInt("n", -1);
        Assert.True(n >= lastPrinted, $"n = {n}, but {lastPrinted} was printed after its flush");
        // "n" and "k{n}" go in one transaction: everything up to n is there, nothing after it.
        for (var j = 0; j <= n; j++) Assert.Equal(j, store.GetInt($"k{j}", -1));
        Assert.False(store.HasKey($"k{n + 1}"));
    }

    public void Dispose() => _folder.Dispose();

    /// <summary>Starts the writer, kills it once it has printed enough lines, and returns the last number it printed.</summary>
    private static async Task<int> RunWriterAndKill(string storePath, int killAfterLines)
    {
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(WriterDll());
        start.ArgumentList.Add(storePath);

        var last = -1;
        var lines = 0;
        var enough = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var errors = new System.Text.StringBuilder();
        using var writer = new Process { StartInfo = start };
        writer.OutputDataReceived += (_, e) =>
        {
            if (e.Data is null) return;
            if (int.TryParse(e.Data, NumberStyles.None, CultureInfo.InvariantCulture, out var number))
            {
                Volatile.Write(ref last, number);
            }

            if (Interlocked.Increment(ref lines) >= killAfterLines) enough.TrySetResult();
        };
        writer.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is not null) lock (errors) errors.AppendLine(e.Data);
        };

        writer.Start();
        writer.BeginOutputReadLine();
        writer.BeginErrorReadLine();
        var first = await Task.WhenAny(enough.Task, writer.WaitForExitAsync(), Task.Delay(WriterDeadline));
        var reached = first == enough.Task;
        // Process.Kill is SIGKILL on Linux: no chance to finish a flush or close the file.
        if (!writer.HasExited) writer.Kill();
        // Also drains the redirected output, so numbers printed just before the kill are counted.
        await writer.WaitForExitAsync(CancellationToken.None);
        lock (errors)
        {
            Assert.True(reached, $"writer stopped early or hung after {lines} lines: {errors}");
            Assert.True(errors.Length == 0, $"writer logged: {errors}");
        }

        return Volatile.Read(ref last);
    }

    private static string DotnetHost() =>
        Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host && File.Exists(host)
            ? host
            : "dotnet";

    private static string WriterDll()
    {
        var path = typeof(KilledWriterTests).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .Single(a => a.Key == "StoreWriterDll").Value!;
        Assert.True(File.Exists(path), $"the store writer is not built at {path}");
        return path;
    }
}
