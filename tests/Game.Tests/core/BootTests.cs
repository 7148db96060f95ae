/*
 * Starts the game, restarts it and changes its language, then checks what is loaded, replaced or
 * released. Most tests begin at the menu of a fresh TestGame; the mod tests write packages and
 * saved slots first and then call Restart, since packages are read at a start. Assets builds
 * packages in which one number sets a price, a sprite size and a clip length, and AssetSizes reads
 * those back, so the numbers tell which package won.
 */
using SkiaSharp;

namespace Gatewake.Game.Tests;

public class BootTests
{
    [Fact]
    public void TheBootTakesOneFramePerStepUnderTheSplashAndEndsAtTheMenu()
    {
        using var game = TestGame.Installed();
        game.Launch();
        game.RunUntil(() => GV.BgCtl.IsAlive() && GV.GameStatus == eGameStatus.Init);

        // Counting starts at 1 for the step already reached when RunUntil returns, so 25 steps
        // mean 24 more frames in the loop.
        int steps = 1;
        for (; GV.GameStatus == eGameStatus.Init; steps++)
        {
            Assert.True(GV.BgCtl.goSplashImage.ActiveInHierarchy);
            game.Frame();
        }
        Assert.Equal(25, steps);
        Assert.All(GV.BgCtl.aSpaslImage, picture => Assert.True(picture.ActiveSelf));

        GV.BgCtl.CheckGameStatus(eGameStatus.SceneOptionsInit);
        game.WaitForMenu();
        // The status asked for just above must not add a scene or load one twice: exactly these
        // two remain, in this order.
        Assert.Equal([GV.SceneBG, GV.SceneStart], Scenes.Loaded.Select(scene => scene.Name));
        Assert.False(GV.BgCtl.goSplashImage.ActiveSelf || GV.BgCtl.goLoadProgress.ActiveSelf);
        Assert.Empty(game.LogLines);
    }

    [Fact]
    public void ALanguageChangeBootsAgainAndLeavesNothingBehind()
    {
        using var game = TestGame.AtMenu();
        // Counts of live objects at the menu, compared again after two language changes. The
        // second change returns to English, so both counts are taken in the same language.
        var atFirst = (SceneObject.LiveCount, Routines.LiveCount, Sprite.LiveCount);

        foreach (string title in (string[])["Настройки", "Settings"])
        {
            // Kept in order to check that the boot destroys the old controller and does not go on
            // using it.
            cBgCtl before = GV.BgCtl;
            game.Click("Settings");
            game.Click("Language");
            game.Click("SettingsClose");
            game.RunUntil(() => GV.GameStatus == eGameStatus.Init);
            game.WaitForMenu();

            Assert.False(before.IsAlive());
            Assert.Contains(title, TestGame.VisibleTexts());
        }
        Assert.Equal(atFirst, (SceneObject.LiveCount, Routines.LiveCount, Sprite.LiveCount));
    }

    [Fact]
    public void NamesGoOnAfterALanguageChangeAndASeedStillDecidesThem()
    {
        // Runs Init on the same table at each call, so two lists differ only by where the random
        // numbers stand.
        static string[] StarNames()
        {
            GV.NameGenCtl.Init("StarNames");
            return [.. Enumerable.Range(0, 8).Select(_ => GV.NameGenCtl.GetNextRandomName())];
        }

        string[] before;
        using (var game = TestGame.AtMenu(seed: 3))
        {
            before = StarNames();
            game.Click("Settings");
            game.Click("Language");
            game.Click("SettingsClose");
            game.RunUntil(() => GV.GameStatus == eGameStatus.Init);
            game.WaitForMenu();
            // The language change must not start the random numbers afresh, or the same eight
            // names would come again. A new game with seed 3 does give them again, below.
            Assert.NotEqual(before, StarNames());
        }
        using (TestGame.AtMenu(seed: 3))
            Assert.Equal(before, StarNames());
    }

    [Fact]
    public void ACampaignDictatesItsSettingsOrTakesThePlayers()
    {
        using var game = TestGame.AtMenu();

        // The row names a type and a stage, so the save takes Big and Hard from the campaign.
        var campaign = new CompaignString(new RowCells("Stealth;Hard", ["CAMPAIGH_TYPE", "GAME_STAGE"])) { cntSectorX = 7 };
        GV.BgCtl.FillCampaing(campaign);
        Assert.Equal((eGameSize.Big, eGameStage.Hard), (GV.vSave.GameSize, GV.vSave.GameStage));

        // This row has no stage and no type, so the player's choice flows the other way: Huge
        // becomes 6 by 5 sectors, and Easy is copied into the campaign.
        campaign = new CompaignString(new RowCells("", ["CAMPAIGH_TYPE"]));
        (GV.vSave.GameSize, GV.vSave.GameStage) = (eGameSize.Huge, eGameStage.Easy);
        GV.BgCtl.FillCampaing(campaign);
        Assert.Equal((6, 5, eGameStage.Easy), (campaign.cntSectorX, campaign.cntSectorY, campaign.GameStage));
    }

    /// <summary>
    /// All three sprite names begin with "test", and the animation "test" is expected to have three
    /// frames.
    /// </summary>
    static TestPackage Assets(int size) => new TestPackage()
        .Table("Weapons", "ID_MOD;ID_WEAPON;ENABLED;BUY", $"base;TEST;Y;{size}")
        .Sprite("test_0", size, size, SKColors.Red).Sprite("test_1", size, size, SKColors.Red)
        .Sprite("testy", size, size, SKColors.Red)
        .Sound("test", size);

    static (int Row, float Sprite, float Clip) AssetSizes() => (
        GV.WeaponCtl.GetWeaponStrByID("TEST")!.Buy, GV.ModCtl.GetSprite("base_test_0")!.Size.X,
        GV.ModCtl.GetAugioClip("test")!.Length);

    /// <summary>
    /// Writes the package into the mods folder and its path into the given slot. Nothing changes in
    /// the running game, which the caller checks before it restarts.
    /// </summary>
    static void Enable(int slot, string file, byte[] package)
    {
        File.WriteAllBytes(GV.vSaveGlobal.aMods[slot] = Path.Combine(GV.SL.ModsPath, file), package);
        GV.SL.SaveGlobal();
    }

    [Fact]
    public void TheNewestModReplacesRowsSpritesAndClipsAtTheNextStartButNotAnimations()
    {
        using var game = TestGame.AtMenu(content: Assets(1));
        Enable(2, "older.mod", Assets(2).ToBytes());
        Enable(5, "newer.mod", Assets(3).Table("Lang", "ID_LANG;l_EN", "newer.mod.desc;The newer one").ToBytes());
        Enable(6, "broken.mod", [1, 2, 3]);
        Assert.Equal((1, 1, 1), AssetSizes());

        game.Restart();

        // Slot 5 wins over slot 2, and the three bytes in slot 6 cannot be read as a package, so
        // they only leave a log line.
        Assert.Equal((3, 3, 3), AssetSizes());
        // Frames keep the base package's size of 1, although the single sprite of the same name
        // now has size 3.
        Assert.Equal([1, 1, 1], GV.ModCtl.aAnimSprites["test"].aSpr.Select(frame => frame.Size.X));
        // Files are listed from the highest slot down, with the unreadable one still among them.
        // That puts newer.mod at index 1, used in the next check.
        Assert.Equal(["broken.mod", "newer.mod", "older.mod", "base.mod", "rimu.mod"], GV.SL.ModFiles.Select(cSL.GetFileName));
        Assert.Equal("The newer one", GV.ModCtl.GetModName(GV.SL.ModFiles[1], ".desc"));
        Assert.Contains(game.LogLines, line => line.StartsWith("broken.mod"));
    }

    [Theory]
    [InlineData("/where/it/used/to/be/MODS/base.mod")]
    [InlineData(null)]
    public void SlotZeroIsAlwaysThisFoldersBasePackage(string? stored)
    {
        using var game = TestGame.AtMenu(content: Assets(1));
        // A decoy whose name also ends in "base.mod". It holds size 2, so the sizes would show if
        // it were taken for slot 0.
        File.WriteAllBytes(Path.Combine(GV.SL.ModsPath, "a_base.mod"), Assets(2).ToBytes());
        GV.vSaveGlobal.aMods[0] = stored;
        GV.SL.SaveGlobal();

        game.Restart();

        Assert.Equal(Path.Combine(game.DataFolder, "MODS", "base.mod"), GV.vSaveGlobal.aMods[0]);
        Assert.Equal((1, 1, 1), AssetSizes());
    }

    [Fact]
    public void AllUsersOfAnAnimationShareItsFrameIndex()
    {
        using var game = TestGame.AtMenu(content: Assets(4));
        Image one = Ui.Picture(), other = Ui.Picture();
        GV.CrewCtl.FillArr("test", out arrAnimString first, one);
        // Filled without an image, so this second user starts with its own arrAnimString but has
        // shown no frame.
        GV.CrewCtl.FillArr("test", out arrAnimString second);
        Assert.Equal((Sprite.Clear, new Vector2(4)), (one.Sprite, one.Owner.Size));

        GV.CrewCtl.SetNextArr(first, one);
        GV.CrewCtl.SetNextArr(second, other);

        // One step by each user gives frame 0 and then frame 1. With an index for each user, both
        // would show frame 0.
        Assert.Equal(("base_test_0", "base_test_1"), (one.Sprite!.Name, other.Sprite!.Name));
    }
}
