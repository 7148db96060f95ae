using System.Text;
using System.Text.Json.Nodes;

namespace Gatewake.Game.Tests;

/// <summary>The profile and the options keep two copies; one that needs repair is mended from the other, never rolled over it.</summary>
public class ProfileCopyTests
{
    static string Saved(TestGame game, string file) => Path.Combine(game.DataFolder, "saves", file);

    static JsonObject Fields(object record) => JsonNode.Parse(Convert.FromBase64String(RecordCodec.Encode(record)))!.AsObject();

    static string Stored(JsonObject fields) => Convert.ToBase64String(Encoding.UTF8.GetBytes(fields.ToJsonString()));

    [Theory]
    [InlineData(null, "its aAchievments is missing, so it is taken from the copy before")]
    [InlineData("\"garbled\"", "its aAchievments \"garbled\" cannot be read, so it is taken from the copy before")]
    public void WhatTheNewestProfileCannotGiveComesFromTheCopyBeforeAndItsOwnFieldsStand(string? achievements, string logged)
    {
        using TestGame game = TestGame.AtMenu();
        game.Quit();
        Save_global_c profile = GV.vSaveGlobal;
        profile.GameNum = 7;
        MyTools.ArrAdd(profile.aAchievments, "ACH_FIRST_BLOOD", true);
        string before = RecordCodec.Encode(profile);
        // The newest copy has played on, a run and a quest mark more, and lost its achievements.
        profile.GameNum = 8;
        MyTools.ArrAdd(profile.aQuestMarks, "QUEST_MARK_PARASITE", true);
        JsonObject newest = Fields(profile);
        newest.Remove("aAchievments");
        if (achievements is not null)
            newest["aAchievments"] = JsonNode.Parse(achievements);
        File.WriteAllText(Saved(game, "KVT2_70O.bak"), before);
        File.WriteAllText(Saved(game, "KVT2_70O.sav"), Stored(newest));

        game.LaunchToMenu();

        (int, bool, bool) Held() => (GV.vSaveGlobal.GameNum, GV.vSaveGlobal.aAchievments.Contains("ACH_FIRST_BLOOD"),
            GV.vSaveGlobal.aQuestMarks.Contains("QUEST_MARK_PARASITE"));
        Assert.Equal((8, true, true), Held());
        Assert.Equal($"KVT2_70O: {logged}", Assert.Single(game.LogLines, line => line.StartsWith("KVT2_70O: ")));
        Assert.Contains("KVT2_70O.sav was put right and is kept as KVT2_70O.sav.damaged", game.LogLines);
        Assert.Equal(Stored(newest), File.ReadAllText(Saved(game, "KVT2_70O.sav.damaged")));
        Assert.Equal(before, File.ReadAllText(Saved(game, "KVT2_70O.bak")));

        // The next start has nothing to put right, and a save then rolls the mended copy over the one before as ever.
        int linesBefore = game.LogLines.Count;
        game.Restart();
        Assert.DoesNotContain(game.LogLines.Skip(linesBefore), line => line.Contains("KVT2_70O"));
        Assert.Equal((8, true, true), Held());
        GV.SL.SaveGlobal();
        Assert.Contains("ACH_FIRST_BLOOD", RecordCodec.Decode<Save_global_c>(File.ReadAllText(Saved(game, "KVT2_70O.bak"))).aAchievments);
    }

    [Fact]
    public void TheOptionsAreMendedFromTheCopyBeforeAndAWholeNewestCopyStandsOverADamagedOne()
    {
        using TestGame game = TestGame.AtMenu();
        game.Quit();
        GV.vOpt.aOptions[3] = 5;
        string before = RecordCodec.Encode(GV.vOpt);
        File.WriteAllText(Saved(game, "KVT2_70OPT.bak"), before);
        File.WriteAllText(Saved(game, "KVT2_70OPT.sav"), Stored([]));
        // A repair that was cut short once already kept this copy aside, and did not get as far as replacing it.
        File.WriteAllText(Saved(game, "KVT2_70OPT.sav.damaged"), Stored([]));
        // The profile's newest copy is whole, and the one before it is not.
        File.WriteAllText(Saved(game, "KVT2_70O.sav"), RecordCodec.Encode(GV.vSaveGlobal));
        File.WriteAllText(Saved(game, "KVT2_70O.bak"), "rubbish");

        game.LaunchToMenu();

        Assert.Equal(5, GV.vOpt.aOptions[3]);
        Assert.Equal(before, File.ReadAllText(Saved(game, "KVT2_70OPT.bak")));
        Assert.Equal(Stored([]), File.ReadAllText(Saved(game, "KVT2_70OPT.sav.damaged2")));
        Assert.Equal(5, RecordCodec.Decode<Options_c>(File.ReadAllText(Saved(game, "KVT2_70OPT.sav"))).aOptions[3]);
        Assert.DoesNotContain(game.LogLines, line => line.Contains("KVT2_70O:") || line.Contains("KVT2_70O.sav"));
        Assert.Equal("rubbish", File.ReadAllText(Saved(game, "KVT2_70O.bak")));
    }
}
