namespace Pellimora.Desktop;

/// <summary>The program's entry.</summary>
static class Program
{
    static int Main(string[] args)
    {
        ParentConsole.Join();
        return CommandLine.Run(args, options => DesktopGame.Play(options), Console.Out, Console.Error);
    }
}
