namespace Gatewake.Game;

// One check for each kind of thing that a cell can name. Wherever an id may stand, so may a list of such ids.
public sealed partial class ContentCheck
{
    void Sprite(string name)
    {
        if (line.Picture(name) != null) return;
        if (line.ModID == cModCtl.SpritePackage)
        {
            Report($"there is no sprite {name}");
            return;
        }
        // Pictures are looked up as ID_MOD + "_" + name, and every package's are known under the base package's id.
        bool underBase = GV.ModCtl.GetSprite($"{cModCtl.SpritePackage}_{name}") != null;
        Report($"there is no sprite {name} in the package {line.ModID} that ID_MOD names: the pictures of every package, "
            + $"the built-in ones too, are found under {cModCtl.SpritePackage}{(underBase ? ", which holds this one" : "")}");
    }

    void Animation(string id)
    {
        if (IsNewList(id, "animation")) Each(GV.ListsCtl.ValuesOrSelf(id).Items, "animation", GV.ModCtl.aAnimSprites.ContainsKey);
    }

    void Sound(string id)
    {
        if (IsNewList(id, "sound"))
            Each(GV.ListsCtl.ValuesOrSelf(id).Items, "sound", name => GV.ModCtl.GetAugioClip(name) != null);
    }

    void SpriteOrAnimation(string name) => Expect(IsPicture(name), "sprite or animation", name);

    void AnyAsset(string name) =>
        Expect(IsPicture(name) || GV.ModCtl.GetAugioClip(name) != null, "sprite, animation or sound", name);

    void AnyList(string id) => Rows(id, "element", _ => true);

    void Weapon(string id) => Rows(id, "weapon", GV.WeaponCtl.WeaponStaff);

    void Cube(string id) => Rows(id, "cube", GV.WeaponCtl.CubiesStaff);

    void Bullet(string id) => Rows(id, "bullet", GV.BulletCtl.BulletStaff);

    void Droid(string id) => Rows(id, "droid", GV.DroidCtl.DroidStaff);

    void System(string id) => Rows(id, "system", GV.SystemCtl.SystemStaff);

    void Augmentation(string id) => Rows(id, "augmentation", GV.AUGsCtl.AUGsStaff);

    void Crewman(string id) => Rows(id, "crewman", GV.CrewCtl.CrewStaff);

    void Ship(string id) => Rows(id, "ship", GV.ShipCtl.ShipsStaff);

    void Sector(string id) => Rows(id, "sector", GV.ModCtl.SectorStaff);

    void Achievement(string id) => Rows(id, "achievement or quest mark", GV.AchievmentsCtl.AchievmentsStaff);

    void Events(string ids)
    {
        foreach (string id in ids.Replace(RowCells.LineBreakMarker, "")
            .Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        {
            Rows(id, "event", element => GV.EventsCtl.GetHead(element) != null);
            LeadsTo(CurrentEvent).Add(id);
        }
    }

    void RandomText(string text)
    {
        if (text.Split("HEADER_") is [_, var group]) Events(group);
    }

    void BossPhases(string cell)
    {
        foreach (var phase in ((EventString)line.Row).aBossPhase)
        {
            Events($"{phase.EventID},{phase.winEventID}");
            if (phase.BossID is { Length: > 0 } boss) Ship(boss);
        }
    }

    void Condition(string cell)
    {
        foreach (var condition in Markup.Split(cell).Select(element => new CondStr(element)))
        {
            Value(condition.CondType, condition.CondValue ?? "");
        }
    }

    void Prizes(string cell)
    {
        foreach (var prize in Markup.Split(cell).Select(element => new PriseStr(element)))
        {
            Value(prize.PriseType, prize.PriseValue);
            if (prize.PriseType != eCondType.QuestMark || prize.IsLoss) continue;
            // A mark that is held puts the event of its name on a quest gate. What a mark or list of marks leads to is
            // found once, however many rows pay it.
            string marks = QuestMarks + prize.PriseValue;
            LeadsTo(CurrentEvent).Add(marks);
            if (!leadsTo.TryAdd(marks, [])) continue;
            foreach (string quest in Elements(prize.PriseValue).Where(GateGenerator.OpensQuest).Select(GateGenerator.EventOf))
            {
                Rows(quest, "event", element => GV.EventsCtl.GetHead(element) != null);
                LeadsTo(marks).Add(quest);
            }
        }
    }

    /// <summary>The value of a condition or prize, by its kind.</summary>
    void Value(eCondType kind, string value)
    {
        if (value is "" or "RANDOM") return;
        Action<string>? check = kind switch
        {
            eCondType.WeaponID => Weapon,
            eCondType.CubeID => Cube,
            eCondType.DroidID => Droid,
            eCondType.SectorID => Sector,
            eCondType.CrewmenID => Crewman,
            eCondType.CrewRace when value.Contains('_') => Crewman,
            eCondType.CrewRace or eCondType.ShipRace => name => EnumNames.Parse<eRaceType>(name),
            eCondType.SystemLvl or eCondType.SystemEnergy => value.Contains('_') ? System : name =>
                EnumNames.Parse<eSystemsType>(name),
            eCondType.ShipID or eCondType.KilledShipID
                or eCondType.ShipIDEnemy1 or eCondType.ShipIDEnemy2 or eCondType.ShipIDEnemy3 => Ship,
            eCondType.Achievment or eCondType.AchievmentID => Achievement,
            eCondType.QuestMark when line.Row is EventString row && row.CondPrize.Contains(value) => Achievement,
            eCondType.AugShip or eCondType.AugSystem or eCondType.AugWeapon or eCondType.AugSystemId when value.StartsWith(
                "AUG_") => Augmentation,
            _ => null,
        };
        check?.Invoke(value);
    }

    static void Rates(string cell) =>
        Array.ForEach(Markup.Split(cell), element => new Markup(element).Enum<eSystemsType>("system_type"));

    static void Background(string cell) => Array.ForEach(Markup.Split(cell), element => _ = new BG_c(element));

    void Planets(string cell)
    {
        foreach (string name in Markup.Split(cell).Select(element => new Planet_c(element).SpriteName).Where(name => name != ""))
        {
            Rows(name, "sprite", IsPicture);
        }
    }

    void LayoutCell(string cell)
    {
        (string Key, Action<string> Check)[] references =
        [
            ("system_id", System), ("system_id_max", System), ("crewmen_id", Crewman),
            ("droid_id", Droid), ("droid_player_id", Droid), ("weapon_id", Weapon), ("weapon_player_id", Weapon),
        ];
        foreach (var (key, check) in references)
        {
            if (new Markup(cell).Text(key) is { Length: > 0 } id) check(id);
        }
    }

    /// <summary>The interface texts whose keys the game builds from a member's name.</summary>
    Action<string> Texts<T>(params string[] keyFormats) where T : struct, Enum => cell =>
    {
        var member = EnumNames.Parse<T>(cell);
        if (!member.Equals(default(T)))
        {
            Each(keyFormats.Select(format => string.Format(format, member)), "text", GV.LangCtl.LangStaff.ContainsKey);
        }
    };

    bool IsPicture(string name) => line.Picture(name) != null || GV.ModCtl.aAnimSprites.ContainsKey(name);

    void Rows<T>(string id, string what, Dictionary<string, T> staff) where T : TableRow =>
        Rows(id, what, element => staff.Find(element) != null);

    /// <summary>
    /// A missing element of a list is told at the list row that names it, in whichever package that row stands, with the
    /// first row that brought the list to where the element is missed.
    /// </summary>
    void Rows(string id, string what, Func<string, bool> exists)
    {
        if (!cListsCtl.IsListId(id))
        {
            Expect(exists(id), what, id);
            return;
        }
        if (!emptyLists.TryGetValue(id, out bool empty))
        {
            emptyLists[id] = empty = GV.ListsCtl.GetDictElementsByListID(id).Count == 0;
        }
        if (empty) Report($"the list {id} is missing or has no elements");
        if (!IsNewList(id, what)) return;
        foreach (var entry in GV.ListsCtl.GetDictElementsByListID(id).Values)
        {
            string element = entry.SubListID.Trim();
            if (!exists(element) && toldElements.Add((entry.ElementSource, element)))
            {
                string brought = $"which {id} brings to {line.Source}, {column}";
                Tell(entry.ElementSource, $"ID_SUBLIST: there is no {what} {element}, {brought}");
            }
        }
    }

    /// <summary>
    /// Whether a list is yet to be checked for elements of a kind. Each list is walked once for each kind: a mod may name a
    /// long list in many rows, and the game checks mods as it starts.
    /// </summary>
    bool IsNewList(string id, string what) => !cListsCtl.IsListId(id) || checkedLists.Add((id, what));

    void Each(IEnumerable<string> ids, string what, Func<string, bool> exists)
    {
        foreach (string id in ids) Expect(exists(id), what, id);
    }

    void Expect(bool exists, string what, string id)
    {
        if (!exists) Report($"there is no {what} {id}");
    }
}
