using static Gatewake.Game.Ui;

namespace Gatewake.Game;

/// <summary>The templates of rooms and doors, in layout units. A bay's origin is the middle of its first place.</summary>
public static class BayTemplates
{
    // A crewman turns towards the next place as soon as he touches one, so the triggers are small and never overlap.
    const float RoomTrigger = 38;
    const float DoorTrigger = 12;

    /// <summary>How far from the middle of a place the two sides stand.</summary>
    const float StandingOffset = 11;

    /// <summary>The doors' parent lies a little off the grid; their pictures belong exactly on the wall.</summary>
    static readonly Vector2 OntoWall = new(-1.5f, 1);

    public static void Fill(EnumArray<eFormType, Template> templates)
    {
        foreach (eFormType form in Enum.GetValues<eFormType>().Where(form => form != eFormType.none))
            templates[form] = new Template($"Bay{form}", () => Bay(form));
    }

    static cGuiSystem Bay(eFormType form)
    {
        bool isDoor = form is eFormType.DoorHorizontal or eFormType.DoorVertical;
        var bay = Holder(new cGuiSystem()).With(new cDestroyAfter());
        bay.AudioCtl = bay.Owner.Add(new cAudioCtl());

        int[] slots = [.. BayGrid.SlotsOf(form)];
        bay.aSystemBtns = new cGuiBtn?[slots[^1] + 1];
        foreach (int slot in slots)
        {
            cGuiBtn place = bay.aSystemBtns[slot] = isDoor ? Door(bay, form) : RoomPlace(bay);
            place.Owner.LocalPosition = Corner(slot);
        }
        bay.Places = [.. bay.aSystemBtns.OfType<cGuiBtn>()];

        Vector2 middle = Corner(slots[^1]) / 2;
        Vector2 size = Vector2.Abs(Corner(slots[^1])) + new Vector2(BayGrid.Tile);
        bay.imgBg = Cover();
        bay.imgInvisible = Cover().Hidden();
        SceneObject signs = Signs(bay, size).Offset(middle.X, middle.Y);
        bay.ReversTransforms = [signs];
        if (!isDoor)
            AddTooltip(bay, signs);
        AddBars(bay);
        return bay.Containing(bay.imgBg).Containing(bay.Places).Containing(bay.imgInvisible, signs);

        Image Cover() => Picture().Sized(size.X, size.Y).Offset(middle.X, middle.Y);
    }

    static Vector2 Corner(int slot)
    {
        (int x, int y) = BayGrid.OffsetOf(slot);
        return BayGrid.PositionOf(x, y);
    }

    /// <summary>What stays readable through the fog of war: the system's icon and the aim marks of the player's turrets.</summary>
    static SceneObject Signs(cGuiSystem bay, Vector2 size)
    {
        bay.imgSystemIco = Picture(34, 34);
        bay.goSystemVisible = Shape(Theme.Slate, Box.Round).Sized(46, 46).Containing(bay.imgSystemIco).Owner;
        bay.aWeaponAIM = [.. new[] { Align.TopLeft, Align.TopRight, Align.BottomLeft, Align.BottomRight }.Select(AimMark)];
        return Group("Signs", bay.goSystemVisible).Sized(size.X, size.Y).Containing(bay.aWeaponAIM);

        static Image AimMark(Vector2 corner, int index) =>
            Shape(Theme.Red, Box.Round with { Edge = 2.5f, EdgeColor = Color.White }).Sized(32, 32).At(corner, 1, 1).Hidden()
                .With(new Canvas(Layers.Ships + 1)).Containing(Text(24, Color.White, $"{index + 1}").Bolded());
    }

    static void AddTooltip(cGuiSystem bay, SceneObject signs)
    {
        // It follows the selection of the places, so its own rectangle must let the pointer through to them.
        bay.Tooltip = signs.DockedTip(bay.GetName, bay.GetDesc).Require<cGuiHelper>();
        bay.Tooltip.GuiBtn = bay.Places[0];
        signs.Require<Graphic>().CatchesPointer = false;
    }

    static void AddBars(cGuiSystem bay)
    {
        foreach (eParamType type in (eParamType[])[eParamType.Power, eParamType.Reload, eParamType.Ion, eParamType.Freeze])
            bay.Bar(bay.aParamCtl, type, bay.CheckSystemState);

        // Left to regenerate, every room would catch fire and spring a leak by itself, and air would come from nowhere.
        foreach (eParamType type in (eParamType[])[eParamType.Oxygen, eParamType.Fire, eParamType.Breach, eParamType.Duration])
            bay.StaticBar(bay.aParamCtl, type, bay.CheckSystemState);

        bay.Power.OnChangeMax = bay.OnChangeMax;
        bay.Power.MaxScale = cGuiSystem.GaugeBars;
        bay.Power.trMessage = bay.goSystemVisible;
        bay.ParamEvade = bay.Link(eAddType.JustAdd);
    }

    static cGuiBtn RoomPlace(cGuiSystem bay)
    {
        cGuiBtn place = Place(bay, RoomTrigger, "ui_target");
        place.goVisible = Group("Troubles",
            place.imgBreach = Effect(54),
            place.imgFreeze = Effect(BayGrid.Tile),
            place.imgIon = Effect(56),
            place.imgFire = Effect(44));
        return place.Containing(
            place.imgButton = Tile().Catching(),
            place.goVisible,
            place.imgDisabled = Tile().Hidden(),
            place.imgSelected = Tile().Hidden());

        static Image Tile() => Picture().Sized(BayGrid.Tile, BayGrid.Tile);

        static Image Effect(float size) => Picture().Sized(size, size).Hidden().Set(image => image.Upright = true);
    }

    /// <summary>The pictures lie along a horizontal wall; a vertical door turns them.</summary>
    static cGuiBtn Door(cGuiSystem bay, eFormType form)
    {
        cGuiBtn door = Place(bay, DoorTrigger, "bay_door");
        door.goVisible = Group("Troubles");
        SceneObject leaves = Group("Leaves",
            door.imgButton = Leaf(),
            door.imgDoorOpen = Leaf(),
            door.imgDisabled = Leaf().Hidden(),
            door.imgSelected = Shape(Theme.Cyan, new Box { Edge = 2.5f, Radius = 4 }).Sized(48, 24).Hidden());
        leaves.LocalPosition = OntoWall;
        leaves.LocalRotation = form == eFormType.DoorVertical ? 90 : 0;
        return door.Containing(leaves.Sized(42, 22).Catching(), door.goVisible);

        static Image Leaf() => Picture().Sized(40, 16);
    }

    /// <summary>A spot for one crewman of each side: a button, a node of the walking graph and a target for shots.</summary>
    static cGuiBtn Place(cGuiSystem bay, float trigger, string clickSound)
    {
        // Of the action kind, so that a click opens the bay's menu or works the door instead of switching the power.
        var place = Holder(new cGuiBtn { BtnInvType = eBtnInvType.BtnAction }, "Place").InGroup(eHotKeyType.LeftStick);
        place.With(new cAudioCtl { sFirst = cAudioCtl.NoSound, sThird = clickSound });
        place.Owner.Tag = Tags.Bay;
        place.Owner.Size = new Vector2(BayGrid.Tile);
        place.trBody = place.Owner;
        place.colBoxCollider2D = place.Owner.Add(new Collider { Size = new Vector2(trigger) });
        place.BtnNode = place.Owner.Add(new cGuiBtnNode
        {
            GuiBtn = place,
            trBodyLeft = Group("LeftSpot").Offset(-StandingOffset, 0),
            trBodyRight = Group("RightSpot").Offset(StandingOffset, 0),
        });

        place.OnBtnClick = () => bay.OnBtnActionSystem(place);
        place.OnBtnRightClick = () => bay.OnBtnRightClick(place);

        // The battle screen selects the place, after unselecting the others, which share its tooltip.
        place.OnBtnDrag = place.OnBtnExit = static pointed => pointed.UnSelect();
        place.OnParentSelect = static pointed => Battle.Screen?.onPlaceSelect(pointed);
        return place.Containing(place.BtnNode.trBodyLeft, place.BtnNode.trBodyRight);
    }
}
