/*
 * Holds the word lists that BaseNames puts under the keys of its tables. A word is drawn evenly by
 * its index, so an entry written twice would come up twice as often. The generator is seeded, so
 * adding, removing or moving an entry changes which names a given seed yields. The words of one
 * name are joined by a space, and an underscore in an entry is shown as a space. The arrays are
 * passed by reference and some serve several tables or keys, so an edit shows in each of them.
 */
namespace Gatewake.Game;

/// <summary>The words of the built-in name tables.</summary>
static class NameWords
{
    /// <summary>
    /// WholeNames makes this the "start" list of TraderNames, whose one rule is "%100start". The
    /// chance draw runs from 0 to 98, so 100 always passes and one entry is the complete name. A
    /// draw does not use an entry up, so the same name can come twice.
    /// </summary>
    public static readonly string[] Traders =
    [
        "Kyris", "Aarav", "Enderson", "Danom", "Jame", "Orrin", "Baltaz", "Cosimo", "Dovrak", "Elmar", "Fenwick", "Gaspar",
        "Hollis", "Idris", "Jorvan", "Kasim", "Lucan", "Merrit", "Nadir", "Osric", "Pell", "Quennel", "Rasko", "Sabin",
        "Tavish", "Ulmer", "Varro", "Wendel", "Xavo", "Yoren", "Zeddic", "Anselm", "Brannoc", "Corvin", "Dessa", "Emberly",
        "Farouk", "Gilda", "Hanno", "Isaura", "Jessop", "Kovan", "Liesl", "Mabry", "Noor", "Oriel", "Pasco", "Renna", "Soren",
        "Tamsin", "Umberto", "Vesna", "Wilkin", "Yusra", "Zoltan", "Amadou", "Bettany", "Crispin", "Delphine", "Evander",
    ];

    /// <summary>
    /// The generator knows nothing of gender: a woman's name comes from selecting
    /// AllianceFemaleNames, which reads this list. A name meant for both must therefore stand here
    /// and in AllianceMen.
    /// </summary>
    public static readonly string[] AllianceWomen =
    [
        "Becca", "Willow", "Lyra", "Layla", "Cristina", "Adela", "Brigid", "Calla", "Dara", "Elin", "Farah", "Greta", "Hana",
        "Imani", "Juno", "Kira", "Lena", "Maren", "Nadia", "Odessa", "Petra", "Quinn", "Rhea", "Sana", "Talia", "Uma", "Vera",
        "Wren", "Xenia", "Yara", "Zoe", "Amara", "Bianca", "Celeste", "Dalia", "Esme", "Freya", "Gwen", "Hazel", "Ines",
        "Jolene", "Keiko", "Leonie", "Mira", "Nell", "Oksana", "Priya", "Rosa", "Selene", "Thea", "Una", "Viola", "Wanda",
        "Yvette", "Zara", "Astrid", "Carys", "Edith", "Ilse", "Noemi",
    ];

    /// <summary>
    /// Need not be as long as AllianceWomen, since the index is drawn below the list's own count: 0
    /// to 51 for the 52 names here, 0 to 59 for the 60 there.
    /// </summary>
    public static readonly string[] AllianceMen =
    [
        "Mullo", "Marcellus", "Emil", "Quillon", "Keenan", "Anton", "Bastian", "Cedric", "Dmitri", "Elias", "Felix", "Gideon",
        "Hugo", "Ivan", "Jonas", "Kenji", "Lionel", "Mateo", "Nikolai", "Omar", "Piers", "Rafael", "Stellan", "Tobias", "Ulric",
        "Viktor", "Warren", "Yuri", "Zane", "Aldo", "Bram", "Caspian", "Dorian", "Ewan", "Florian", "Gareth", "Henrik", "Ilya",
        "Jasper", "Kofi", "Leander", "Milo", "Nestor", "Oskar", "Pavel", "Rowan", "Silas", "Tariq", "Vance", "Wesley", "Arlo",
        "Conrad",
    ];

    /// <summary>
    /// Entries are finished names, although they look built from two parts. The parts are joined
    /// here because the generator puts a space between parts that it draws separately: "Ash" and
    /// "beak" from two lists would give "Ash beak", not "Ashbeak".
    /// </summary>
    public static readonly string[] Ancients =
    [
        "Rashfeather", "Starbill", "Deadbreast", "Dusteye", "Rapidcrown", "Ashbeak", "Dawnplume", "Duskclaw", "Emberquill",
        "Farcrest", "Frostsong", "Galedown", "Greytalon", "Holloweye", "Ironwing", "Longfeather", "Mistperch", "Moonpinion",
        "Nightbeak", "Oldplume", "Paleclaw", "Quietquill", "Raincrest", "Silversong", "Stormdown", "Suntalon", "Thorneye",
        "Voidwing", "Wisefeather", "Keenperch", "Ashplume", "Dawnclaw", "Duskquill", "Embercrest", "Farsong", "Frostdown",
        "Galetalon", "Greyeye", "Hollowwing", "Ironfeather", "Longperch", "Mistpinion", "Moonbeak", "Nightplume", "Oldclaw",
        "Palequill", "Quietcrest", "Rainsong", "Silverdown", "Stormtalon", "Suneye", "Thornwing", "Voidfeather", "Wiseperch",
        "Keenpinion", "Ashclaw", "Dawnquill", "Duskcrest", "Embersong", "Fardown", "Frosttalon", "Galeeye", "Greywing",
        "Hollowfeather", "Ironperch", "Longpinion", "Mistbeak", "Moonplume", "Nightclaw", "Oldquill", "Palecrest", "Quietsong",
        "Raindown", "Silvertalon", "Stormeye", "Sunwing", "Thornfeather", "Voidperch", "Wisepinion", "Keenbeak", "Ashquill",
        "Dawncrest", "Dusksong", "Emberdown", "Fartalon", "Frosteye", "Galewing", "Greyfeather", "Hollowperch", "Ironpinion",
        "Longbeak", "Mistplume", "Moonclaw", "Nightquill", "Oldcrest", "Palesong", "Quietdown", "Raintalon", "Silvereye",
        "Stormwing",
    ];

    /// <summary>
    /// Halves such as "Mad" and "maple" are not recombined at run time, so a new pairing needs an
    /// entry of its own. Write it with the capitals it is to be shown with, since the generator
    /// leaves the case of letters as it is.
    /// </summary>
    public static readonly string[] Bugzers =
    [
        "Autumnspruce", "Madmaple", "Scorchedroot", "Cunningroot", "Burnedsprout", "Bitteralder", "Bristlenettle",
        "Creepingbark", "Dampreed", "Gnarledbramble", "Hungrythistle", "Mossybriar", "Restlessvine", "Slybud", "Sourwillow",
        "Tangledfern", "Wildyew", "Winterlarch", "Amberalder", "Rustynettle", "Sleepybark", "Spinyreed", "Bitterbriar",
        "Bristlevine", "Creepingbud", "Dampwillow", "Gnarledfern", "Hungryyew", "Mossylarch", "Restlessalder", "Slynettle",
        "Sourbark", "Tangledreed", "Wildbramble", "Winterthistle", "Amberbriar", "Rustyvine", "Sleepybud", "Spinywillow",
        "Bitterlarch", "Bristlealder", "Creepingnettle", "Dampbark", "Gnarledreed", "Hungrybramble", "Mossythistle",
        "Restlessbriar", "Slyvine", "Sourbud", "Tangledwillow", "Wildfern", "Winteryew", "Amberlarch", "Rustyalder",
        "Sleepynettle", "Spinybark", "Bitterthistle", "Bristlebriar", "Creepingvine", "Dampbud",
    ];

    /// <summary>
    /// The "start" of MechaNames, drawn at 100 by both of its rules, so a mecha's name begins with
    /// one of these. "Armor Suit" is a single entry despite its space, and a role can still follow
    /// it, as in "Armor Suit Breaker".
    /// </summary>
    public static readonly string[] Mechas =
    [
        "Tempest", "Panzer", "Paragon", "Drill", "Prime", "Anvil", "Armor Suit", "Axle", "Bastion", "Bolt", "Caliber", "Cog",
        "Crank", "Dynamo", "Flywheel", "Forge", "Gasket", "Girder", "Hammer", "Ingot", "Jack", "Kiln", "Lathe", "Magnet",
        "Mandrel", "Piston", "Pylon", "Ratchet", "Relay", "Rivet", "Rotor", "Servo", "Solder", "Sprocket", "Tappet", "Torque",
        "Turbine", "Vector", "Winch", "Zinc",
    ];

    /// <summary>
    /// The "middle" of MechaNames, named only by the second of its two rules, at a chance of 40.
    /// Each rule is picked half the time and 40 of the 99 possible draws pass, so about 20 names in
    /// 100 carry a role, such as "Tempest Stalker".
    /// </summary>
    public static readonly string[] MechaRoles =
    [
        "Fortress", "Leviathan", "Colossus", "Stalker", "Fighter", "Breaker", "Bulwark", "Crusher", "Driver", "Hauler",
        "Keeper", "Lancer", "Mender", "Ranger", "Runner", "Sentry", "Walker", "Warden",
    ];

    /// <summary>
    /// Must keep at least one entry. An empty list would not stop Init from selecting the table,
    /// since that checks only the rules; the InvalidOperationException would come later, when the
    /// first name is drawn.
    /// </summary>
    public static readonly string[] Mermaids =
    [
        "Maelana", "Graece", "Camryn", "Aeyana", "Allany", "Anemone", "Brinna", "Coralie", "Calanthe", "Delmara", "Dorisse",
        "Eddyra", "Estuelle", "Foamia", "Galene", "Halia", "Ianthe", "Isla", "Jorella", "Kelpa", "Laguna", "Lorelle", "Marisol",
        "Meridia", "Nacre", "Nerissa", "Ondine", "Oceane", "Pearla", "Pelagia", "Quilla", "Reefa", "Rilla", "Salina", "Sirelle",
        "Tethya", "Tidra", "Ulva", "Undria", "Velella", "Wavelyn", "Xanthe", "Yssa", "Zephyra", "Aurelia", "Brizo", "Cascada",
        "Doria", "Elodea", "Fontaine", "Halimede", "Ilmare", "Lirra", "Maris", "Nixie", "Opaline", "Pontia", "Sedna", "Thalia",
        "Vespera",
    ];

    /// <summary>
    /// Nicknames of two words, such as "Mad Eye", are one entry and one draw, so they are as likely
    /// as "Flint" and are never split. The space is kept as written; "Mad_Eye" would be shown the
    /// same way.
    /// </summary>
    public static readonly string[] Pirates =
    [
        "Seton", "Mutiny", "Shelby", "Whittaker", "Crusty", "Mad Eye", "Barnacle", "Bilge", "Blackfinger", "Bones",
        "Brass Tooth", "Cinder", "Corkscrew", "Crowbar", "Cutlass", "Deadlight", "Dregs", "Fathom", "Flint", "Gallows", "Gaff",
        "Grapnel", "Grog", "Half Ear", "Harrow", "Hawser", "Jinx", "Keelhaul", "Knuckles", "Lockjaw", "Lucky", "Magpie",
        "Marlin", "Nine Lives", "Old Salt", "Patch", "Pewter", "Powder", "Quickmatch", "Rattle", "Red Meg", "Rook", "Rumrunner",
        "Scupper", "Shank", "Skiff", "Slag", "Smokey", "Squall", "Stitch", "Tallow", "Tar", "Two Knives", "Vandal", "Weevil",
        "Wick", "Wrack", "Yardarm",
    ];

    /// <summary>
    /// "Nil", "Null", "Void" and "Zero" are ordinary text here, shown like the other entries.
    /// "Blank" is a visible name too, unlike the empty strings of BlankMiddles and BlankEnds.
    /// </summary>
    public static readonly string[] Devastators =
    [
        "Ditto", "Scribble", "Shadow", "Echo", "Nil", "Ash", "Blank", "Blot", "Cipher", "Dash", "Dim", "Dross", "Dusk", "Ember",
        "Fade", "Flicker", "Gap", "Ghost", "Glitch", "Grit", "Hollow", "Husk", "Hush", "Iota", "Lapse", "Mote", "Murk",
        "Naught", "Null", "Omit", "Rift", "Scar", "Shard", "Smudge", "Soot", "Speck", "Static", "Stray", "Tally", "Trace",
        "Vacant", "Void", "Wisp", "Zero",
    ];

    /// <summary>
    /// The "start" of both CrewmenNames and TeptonianNames, at 100 in both, so neither kind of name
    /// can lack it. The "end" of a Teptonian name has a chance of 70: draws 0 to 69 add it and 70
    /// to 98 do not, so about 29 names in 100 are one of these entries alone, such as "Quo".
    /// Entries should therefore also read well by themselves.
    /// </summary>
    public static readonly string[] FirstSyllables =
    [
        "Aam", "Ab", "Ad", "Ahr", "Alas", "Al-M", "Am", "An", "Ar", "Ash", "Az", "Bal S", "Ban", "Bar", "Bel", "Ber", "Bor",
        "Bran", "Brin", "Cal", "Cam", "Car", "Cass", "Cel", "Cer", "Cor", "Cul", "Cyr", "Dag", "Dal", "Dan", "Dar", "Del",
        "Der", "Dor", "Drev", "Dun", "Ed", "El", "Em", "En", "Er", "Esk", "Ev", "Fal", "Far", "Fen", "Fer", "Fin", "Fay", "Gal",
        "Gar", "Gel", "Gil", "Gor", "Gus", "Gwen", "Hal", "Har", "Hel", "Hes", "Hor", "Ib", "Id", "Il", "Im", "Ir", "Is", "Iv",
        "Jal", "Jar", "Jen", "Jor", "Jul", "Kal", "Kar", "Kel", "Kes", "Kir", "Kor", "Kip", "Lan", "Lar", "Lem", "Lin", "Lor",
        "Luc", "Lys", "Mal", "Mar", "Mel", "Mer", "Mir", "Mor", "Myr", "Nal", "Nar", "Nem", "Ner", "Nik", "Nor", "Ob", "Od",
        "Ol", "Om", "Or", "Os", "Pal", "Par", "Pel", "Per", "Pim", "Quo", "Ral", "Ram", "Ren", "Rik", "Rod", "Rul", "Sal", "Sar",
        "Sel", "Ser", "Sil", "Sor", "Sev", "Tal", "Tar", "Tel", "Ter", "Tib", "Tor", "Tam", "Ul", "Um", "Ur", "Val", "Var", "Vel",
        "Ver", "Vor", "Wal", "Wen", "Wyn", "Xan", "Yar", "Yel", "Yor", "Zan", "Zel", "Zin", "Zor", "Zul",
    ];

    /// <summary>
    /// CrewmenNames names this list twice, at 35 and at 10, and each token makes its own chance
    /// draw and its own pick. About 58 names in 100 get no middle, 38 get one and fewer than 4 get
    /// two, which may be the same syllable. TeptonianNames shares the lists, but its rule has no
    /// "middle".
    /// </summary>
    public static readonly string[] MiddleSyllables =
    [
        "ba", "be", "chi", "dra", "du", "b'ae", "da", "di", "fa", "ga", "ha", "ka", "ki", "la", "le", "li", "lo", "ma", "mi",
        "na", "ne", "ni", "ra", "re", "ri", "sa", "si", "ta", "the", "va", "zi",
    ];

    /// <summary>
    /// Closes every crewman's name, at 100, and about 71 in 100 Teptonian ones, at 70. The entries
    /// stay in lower case and stand after a space: "Cal", "o", "la" and "dan" give "Cal o la dan",
    /// and "Cal" and "dan" give "Cal dan".
    /// </summary>
    public static readonly string[] LastSyllables =
    [
        "bel", "bua", "bure", "buth", "cess", "dan", "dar", "del", "dor", "dric", "fen", "fir", "gan", "gar", "gorn", "hal",
        "heth", "ia", "ian", "ik", "in", "ir", "is", "ith", "kan", "kar", "kel", "lan", "las", "len", "lia", "lin", "lis",
        "mar", "mir", "mon", "mus", "nak", "nar", "nel", "nis", "nor", "pel", "quin", "ran", "ras", "rek", "ren", "ria", "ris",
        "ron", "ros", "sar", "sel", "sha", "tan", "tar", "thas", "tis", "tor", "van", "ven", "vis", "wen", "xis", "zar",
    ];

    /// <summary>
    /// Drawn at 100 by CrewmenNames, directly after the first syllable, so each letter follows it
    /// in one name out of five. TeptonianNames holds this list too, through the shared dictionary,
    /// but its rule does not ask for it.
    /// </summary>
    public static readonly string[] Vowels =
    [
        "a", "e", "i", "o", "u",
    ];

    /// <summary>
    /// The "realstarnames" of StarNames, the one token that all three rules draw at 100, so a star
    /// is in each name whatever else is left out. It stands alone only under the second rule, when
    /// both chances of 50 fail: 49/99 times 49/99, in a third of the names, or about 8 in 100.
    /// </summary>
    public static readonly string[] Stars =
    [
        "Acamar", "Achernar", "Achird", "Acrab", "Akrab", "Acrux", "Acubens", "Adhafera", "Adhara", "Adhil", "Ain", "Aladfar",
        "Albaldah", "Albali", "Albireo", "Alchiba", "Alcor", "Alcyone", "Aldebaran", "Alderamin", "Aldhanab", "Aldhibah",
        "Aldulfin", "Alfirk", "Algedi", "Algenib", "Algieba", "Algol", "Algorab", "Alhena", "Alioth", "Aljanah", "Alkaid",
        "Alkalurops", "Alkaphrah", "Alkarab", "Alkes", "Almaaz", "Almach", "Alnair", "Alnasl", "Alnilam", "Alnitak", "Alniyat",
        "Alphard", "Alphecca", "Alpheratz", "Alpherg", "Alrakis", "Alrescha", "Alruba", "Alsafi", "Alsciaukat", "Alsephina",
        "Alshain", "Alshat", "Altair", "Altais", "Alterf", "Aludra", "Alula", "Alya", "Alzirr", "Ancha", "Angetenar", "Ankaa",
        "Anser", "Antares", "Arcturus", "Arkab", "Arneb", "Ascella", "Asellus", "Ashlesha", "Aspidiske", "Asterope", "Athebyne",
        "Atik", "Atlas", "Atria", "Avior", "Azelfafage", "Azha", "Azmidi", "Baten", "Beemim", "Beid", "Bellatrix", "Betelgeuse",
        "Bharani", "Biham", "Botein", "Brachium", "Bunda", "Canopus", "Capella", "Caph", "Castor", "Castula", "Cebalrai",
        "Celaeno", "Cervantes", "Chalawan", "Chamukuy", "Chara", "Chertan", "Copernicus", "Cujam", "Cursa", "Dabih", "Dalim",
        "Deneb", "Denebola", "Diadem", "Diphda", "Dschubba", "Dubhe", "Dziban", "Edasich", "Electra", "Elgafar", "Elkurud",
        "Elnath", "Eltanin", "Enif", "Errai", "Fafnir", "Fang", "Fawaris", "Felis", "Fomalhaut", "Fulu", "Fumalsamakah",
        "Furud", "Fuyue", "Gacrux", "Giausar", "Gienah", "Ginan", "Gomeisa", "Grumium", "Gudja", "Hadar", "Haedus", "Hamal",
        "Hassaleh", "Hatysa", "Helvetios", "Heze", "Homam", "Iklil", "Imai", "Intercrus", "Izar", "Jabbah", "Jishui",
        "Kaffaljidhma", "Kang", "Kaus", "Keid", "Khambalia", "Kitalpha", "Kochab", "Kornephoros", "Kraz", "Kurhah", "Larawag",
        "Lesath", "Libertas", "Lich", "Maasym", "Mahasim", "Maia", "Marfik", "Markab", "Markeb", "Marsic", "Matar", "Mebsuta",
        "Megrez", "Meissa", "Mekbuda", "Meleph", "Menkalinan", "Menkar", "Menkent", "Menkib", "Merak", "Merga", "Meridiana",
        "Merope", "Mesarthim", "Miaplacidus", "Mimosa", "Minchir", "Minelauva", "Mintaka", "Mira", "Mirach", "Miram", "Mirfak",
        "Mirzam", "Misam", "Mizar", "Mothallah", "Muliphein", "Muphrid", "Muscida", "Musica", "Nahn", "Naos", "Nashira",
        "Nekkar", "Nembus", "Nihal", "Nunki", "Nusakan", "Ogma", "Okab", "Paikauhale", "Peacock", "Phact", "Phecda", "Pherkad",
        "Piautos", "Pipirima", "Pleione", "Polaris", "Polis", "Pollux", "Porrima", "Praecipua", "Procyon", "Propus", "Proxima",
        "Ran", "Rasalas", "Rasalgethi", "Rasalhague", "Rastaban", "Regulus", "Revati", "Rigel", "Rotanev", "Ruchbah", "Rukbat",
        "Sabik", "Saclateni", "Sadachbia", "Sadalbari", "Sadalmelik", "Sadalsuud", "Sadr", "Saiph", "Salm", "Sargas", "Sarin",
        "Sceptrum", "Scheat", "Schedar", "Segin", "Seginus", "Sham", "Shaula", "Sheliak", "Sheratan", "Sirius", "Situla",
        "Skat", "Spica", "Sualocin", "Subra", "Suhail", "Sulafat", "Syrma", "Tabit", "Taiyangshou", "Taiyi", "Talitha", "Tania",
        "Tarazed", "Tarf", "Taygeta", "Tegmine", "Tejat", "Terebellum", "Theemin", "Thuban", "Tiaki", "Tianguan", "Tianyi",
        "Titawin", "Toliman", "Tonatiuh", "Torcular", "Tureis", "Ukdah", "Unukalhai", "Unurgunite", "Vega", "Veritate",
        "Vindemiatrix", "Wasat", "Wazn", "Wezen", "Wurren", "Xamidimura", "Xuange", "Yed", "Yildun", "Zaniah", "Zaurak",
        "Zavijava", "Zhang", "Zibal", "Zosma", "Zubenelgenubi", "Zubeneschamali", "Amberlight", "Ardent", "Beacon",
        "Brightwell", "Candle", "Cinderfall", "Coldharbor", "Corvane", "Dawnmark", "Deepwatch", "Driftmere", "Eventide",
        "Farrow", "Fallowgleam", "Glimmer", "Greyling", "Halcyon", "Harrowgate", "Hearth", "Highlamp", "Ironvale", "Isolde",
        "Juniper", "Kestrel", "Lantern", "Larkspur", "Lastlight", "Lodestone", "Marrow", "Meridew", "Mistral", "Nightjar",
        "Northwake", "Oriole", "Outreach", "Palisade", "Pilgrim", "Quarrel", "Quietus", "Redmarch", "Rimward", "Saffron",
        "Sablemere", "Solace", "Sparrow", "Stillwater", "Tamarind", "Tern", "Thistledown", "Tinder", "Umber", "Vantage",
        "Vesper", "Vigil", "Wayfarer", "Whitlow", "Windrow", "Yarrow", "Zenith", "Zircon",
    ];

    /// <summary>
    /// Serves as both "prefix" and "suffix" of StarNames, so an entry must read well on either side
    /// of a star: "Beta Vega" and "Vega Beta" can both occur. The two sides are drawn
    /// independently, and under the second rule both can appear, even with the same word, as in
    /// "Beta Vega Beta". The numbers are strings like the rest and are shown as written. To allow a
    /// word on one side only, give the two keys separate lists.
    /// </summary>
    public static readonly string[] StarDesignations =
    [
        "Alpha", "Beta", "Gamma", "Delta", "Epsilon", "Zeta", "Eta", "Theta", "Iota", "Kappa", "Lambda", "Mu", "Nu", "Xi",
        "Omnicron", "Pi", "Rho", "Sigma", "Tau", "Upsilon", "Phi", "Chi", "Psi", "Omega", "Major", "Majoris", "Minor",
        "Minoris", "Prime", "Secundis", "System", "I", "II", "III", "IV", "V", "VI", "VII", "VIII", "IX", "X", "XI", "XII",
        "XIII", "XIV", "XV", "XVI", "M", "XL", "L", "XC", "CM", "CD", "65", "80", "73", "91", "74", "68", "67", "69", "83",
        "85", "81", "82", "77", "72", "76", "66", "70", "75",
    ];
}
