/*
 * Picks a command from the first argument and hands it the remaining ones; the number that the
 * command returns becomes the exit code of the process. The two exceptions that end a run with a
 * message are turned into exit codes here, their text going to the error stream so that it stays
 * apart from printed figures. Any other exception is left unhandled.
 */
using Gatewake.Playtest;

const string Usage = """
    Plays and checks Gatewake without a window.
      check [FILE.mod]    report faults in the built-in packages, or in a mod
      play --runs N --seed S [--stage Easy|Medium|Hard|Nigthmare] [--type Free|TimeLimit|CatchUp|Stealth]
           [--size Small|MapMedium|Big|Huge] [--ship ID] [--mod FILE] [--monkey] [--shots DIR] [--workers 1-4]
                          let a scripted player play whole runs, with the seeds from S up, in up to 4 processes
      tutorial [--seed N] [--shots DIR]
                          play the tutorial, leaving a picture of every step in DIR
      tour --shots DIR    picture every screen at three window sizes in every language, then the tutorial
      bench [--drawing] [--budget MPIXELS]
                          measure a battle of four ships; --drawing only its drawing, --budget with that picture budget
      pictures [--gl] [--size WxH] [--paused] [--shots DIR]
                          draw a battle of four ships with pictures of what holds still and without, and compare;
                          --paused compares the paused battle only
      play, tutorial, tour: --compare-pictures (play: --compare-pictures Bitmap|Gl) does the same for their frames
    """;

try
{
    // The arms are tried from the top. check takes one file at most, so "check a.mod b.mod"
    // reaches the last arm, as an empty command line does.
    return args switch
    {
        ["check"] => CheckCommand.Run(null),
        ["check", var mod] => CheckCommand.Run(mod),
        ["tutorial", .. var options] => TutorialCommand.Run(options),
        ["tour", .. var options] => TourCommand.Run(options),
        ["bench", .. var options] => BenchCommand.Run(options),
        ["pictures", .. var options] => PicturesCommand.Run(options),
        ["play", .. var options] => PlayCommand.Run(options),
        [Worker.Command, .. var options] => Worker.Serve(options),
        [TourCommand.Part, .. var options] => TourCommand.RunPart(options),
        _ => throw new UsageException("Which command?"),
    };
}
catch (UsageException e)
{
    // The commands throw this as well, for options that they cannot read. Code 2 keeps a bad
    // command line apart from the 1 that check returns when it finds problems.
    Console.Error.WriteLine($"{e.Message}\n{Usage}");
    return 2;
}
catch (PlayException e)
{
    Console.Error.WriteLine(e);
    return 1;
}
