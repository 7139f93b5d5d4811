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
};
return root.Parse(args).Invoke();
