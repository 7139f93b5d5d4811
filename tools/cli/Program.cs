/*
 * Gathers the tools' commands under one root, runs the one that the arguments name and returns its
 * exit code.
 */
using System.CommandLine;
using Quillmere.Tools;

RootCommand root = new("Quillmere's development tools.")
{
    AssetsCommand.Create(),
    ScreensCommand.Create(),
    ContentCommand.Create(),
    DealsCommand.Create(),
    SoakCommand.Create(),
    BenchCommand.Create(),
    InstallCommand.CreateInstall(),
    InstallCommand.CreateUninstall(),
};
return root.Parse(args).Invoke();
