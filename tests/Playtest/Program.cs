using Gatewake.Playtest;

const string Usage = """
    Plays and checks Gatewake without a window.
      check [FILE.mod]    report faults in the built-in packages, or in a mod
      bench               measure a battle of four ships
    """;

try
{
    return args switch
    {
        ["check"] => CheckCommand.Run(null),
        ["check", var mod] => CheckCommand.Run(mod),
        ["bench"] => BenchCommand.Run(),
        _ => throw new UsageException("Which command?"),
    };
}
catch (UsageException e)
{
    Console.Error.WriteLine($"{e.Message}\n{Usage}");
    return 2;
}
