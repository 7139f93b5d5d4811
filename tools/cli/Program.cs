using System.CommandLine;
using Quillmere.Tools;

RootCommand root = new("Quillmere's development tools.")
{
    AssetsCommand.Create(),
};
return root.Parse(args).Invoke();
