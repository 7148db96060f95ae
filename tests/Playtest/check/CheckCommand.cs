using Gatewake.Content;

namespace Gatewake.Playtest;

/// <summary>Boots the game with a mod enabled and lists what is wrong with the content.</summary>
public static class CheckCommand
{
    /// <param name="modFile">Null checks the two built-in packages.</param>
    public static int Run(string? modFile)
    {
        if (modFile != null && !File.Exists(modFile)) throw new UsageException($"There is no file {modFile}.");
        var problems = modFile == null ? Problems("rimu.mod", BuiltInPackages.Load("rimu")!) : Problems(modFile);
        problems.ForEach(Console.WriteLine);
        Console.WriteLine($"problems={problems.Count}");
        return problems.Count == 0 ? 0 : 1;
    }

    /// <summary>A package file is read as the game reads it, so that one which it would refuse is one problem.</summary>
    public static List<string> Problems(string modFile)
    {
        byte[] mod;
        try
        {
            mod = Package.ReadFile(modFile);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            return [$"{Path.GetFileName(modFile)}: the package cannot be opened: {e.Message}"];
        }
        return Problems(Path.GetFileName(modFile), mod);
    }

    public static List<string> Problems(string modName, byte[] mod)
    {
        using var game = TestGame.AtMenu();
        // The game checks the mod as it starts; this checks the built-in packages too.
        game.EnableMod(modName, mod);
        new ContentCheck().Run();
        ShipCheck.Run();
        return [.. game.LogLines.Distinct()];
    }
}
