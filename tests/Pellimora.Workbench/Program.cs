/*
 * Gathers the verbs' commands under one root command, parses the arguments against them, and
 * returns the result of the invocation as the process's exit code.
 */
using System.CommandLine;

namespace Pellimora.Workbench;

/// <summary>The workbench's command line.</summary>
static class Program
{
    static int Main(string[] args) => new RootCommand("Drives Pellimora without a window.")
    {
        ShotsVerb.Command(),
        SoundsVerb.Command(),
        BoardVerb.Command(),
        SoakVerb.Command(),
        BalanceVerb.Command(),
        BenchVerb.Command(),
        IconsVerb.Command(),
    }.Parse(args).Invoke();
}
