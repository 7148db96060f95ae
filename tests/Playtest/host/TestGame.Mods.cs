namespace Gatewake.Playtest;

public sealed partial class TestGame
{
    /// <summary>Puts a mod in the folder, enables it in the profile and starts the program again.</summary>
    public void EnableMod(string fileName, byte[] mod)
    {
        File.WriteAllBytes(Path.Combine(GV.SL.ModsPath, Path.ChangeExtension(fileName, ".mod")), mod);
        GV.SL.CheckModFiles();
        string path = GV.SL.ModFiles.First(file =>
            Path.GetFileNameWithoutExtension(file) == Path.GetFileNameWithoutExtension(fileName));
        MyTools.ArrAdd(GV.vSaveGlobal.aMods, path, true);
        GV.SL.SaveGlobal();
        Restart();
    }
}
