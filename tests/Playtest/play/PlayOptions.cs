/*
 * Turns the words of the command line into an immutable record, reading them from left to right.
 * Each option replaces the record with a changed copy, so the last of a repeated option wins.
 * Names and their values come off the same queue, and whatever does not fit ends in a
 * UsageException.
 */
namespace Gatewake.Playtest;

/// <summary>The command line of <c>play</c>. A choice that is null varies with the seed.</summary>
public sealed record PlayOptions
{
    public int Runs { get; init; } = 1;
    public int Seed { get; init; } = 1;
    public eGameStage? Stage { get; init; }
    public eCampagnType? Type { get; init; }
    public eGameSize? Size { get; init; }
    public string? Ship { get; init; }
    public string? Mod { get; init; }
    public bool Monkey { get; init; }
    public string? Shots { get; init; }

    /// <summary>Draws the run's frames with pictures and without, and fails where they differ.</summary>
    public FrameTarget? ComparePictures { get; init; }

    /// <summary>Processes that play side by side; one plays every run in turn.</summary>
    public int Workers { get; init; } = MostWorkers;

    public const int MostWorkers = 4;

    public static PlayOptions Parse(IEnumerable<string> arguments)
    {
        var rest = new Queue<string>(arguments);
        var options = new PlayOptions();
        while (rest.TryDequeue(out string? name))
        {
            // Only the matching arm is evaluated, so a value is taken off the queue just for
            // options that have one; --monkey takes none.
            options = name switch
            {
                "--runs" => options with { Runs = Number(least: 1) },
                "--seed" => options with { Seed = Number(least: 0) },
                "--stage" => options with { Stage = OneOf(Enum.GetValues<eGameStage>()) },
                "--type" => options with { Type = OneOf(RunSetup.Types) },
                "--size" => options with { Size = OneOf(Enum.GetValues<eGameSize>()) },
                "--ship" => options with { Ship = Value() },
                "--mod" => options with { Mod = Value() },
                "--monkey" => options with { Monkey = true },
                "--shots" => options with { Shots = Value() },
                "--compare-pictures" => options with { ComparePictures = OneOf(Enum.GetValues<FrameTarget>()) },
                "--workers" => options with { Workers = Math.Min(Number(least: 1), MostWorkers) },
                _ => throw new UsageException($"There is no option {name}."),
            };

            // Takes the next word whatever it looks like: in "--ship --seed 5" the ship is
            // "--seed", and 5 is then refused as an unknown option.
            string Value() => rest.TryDequeue(out string? value) ? value : throw new UsageException($"{name} needs a value.");

            // Text, numbers too big for an int and numbers below the least all get the same
            // message. A seed may be 0, a count of runs may not.
            int Number(int least) => int.TryParse(Value(), out int number) && number >= least
                ? number
                : throw new UsageException($"{name} needs a whole number from {least} up.");

            // TryParse also accepts bare numbers, even ones that the enum does not define. The
            // list refuses those, and also defined values that this option does not allow.
            T OneOf<T>(T[] allowed) where T : struct, Enum => Enum.TryParse(Value(), out T value) && allowed.Contains(value)
                ? value
                : throw new UsageException($"{name} is one of {string.Join(", ", allowed)}.");
        }
        // Checked after the last word, so of several --mod paths only the final one has to exist.
        return options.Mod is null || File.Exists(options.Mod)
            ? options
            : throw new UsageException($"There is no file {options.Mod}.");
    }
}
