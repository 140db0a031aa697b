using Workshop.Desktop.Hosting;
using Workshop.Desktop.Options;

namespace Workshop.Desktop;

internal static class Program
{
    private static int Main(string[] args) => CommandLine.Run(args, DesktopApp.Run);
}
