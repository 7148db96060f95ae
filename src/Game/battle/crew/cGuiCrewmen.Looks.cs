/*
 * Chooses the pictures that show a crewman: body, portrait, status overlays and outline. SetAnim
 * loads the frame sets from a crew row, shows a frame at once and tints body and portrait. After
 * that Animate counts fixed steps and calls SetNextAnim when a frame is due, which picks the sets
 * by CrewState and has GV.CrewCtl put the frame on the image. The overlays step separately through
 * SetNextEffectAnim, and ColorOutline depends on side and selection, not on the animation.
 */
namespace Gatewake.Game;

// The frames of his body, portrait and overlays, and the colour of his outline.
public sealed partial class cGuiCrewmen
{
    static readonly Color SelectedOutline = Color.Hex("#FFFF00FF");
    static readonly Color FriendOutline = Color.Hex("#00FF0C6B");
    static readonly Color FoeOutline = Color.Hex("#FF000055");

    public Image cCrewmenImg = null!, cOutlineImg = null!;
    public Image cFreezeImg = null!, cPoisonImg = null!, cDominatorImg = null!, cTpImg = null!;

    public arrAnimString cIdleAnim = new(), cIdleFaceAnim = new();
    arrAnimString cMoveAnim = new(), cMoveFaceAnim = new(), cAttackAnim = new(), cAttackFaceAnim = new();
    arrAnimString cRepairAnim = new(), cRepairFaceAnim = new(), cWorkAnim = new(), cWorkFaceAnim = new();
    arrAnimString cFirefightAnim = new(), cFirefightFaceAnim = new(), cTpAnim = new(), cTpFaceAnim = new();
    arrAnimString cFreezeAnim = new(), cPoisonAnim = new(), cDominatorAnim = new();
    /// <summary>
    /// Time counted towards the next frame; StepTimer.Tick adds to it and starts it over.
    /// </summary>
    float currSpdTime;

    /// <summary>
    /// The first frame of the first idle animation of the face, or null while that set is empty.
    /// </summary>
    public Sprite? IdleFace => cIdleFaceAnim.aAnimString is [{ aSpr: [var frame, ..] }, ..] ? frame : null;

    /// <summary>
    /// Null while he has no button, and so the portrait's users have to accept null.
    /// </summary>
    Image? Portrait => BtnSystem?.btnBase.imgButton;

    /// <summary>Takes the animations of a crew row: his own, or a model's. The colours stay his own.</summary>
    public void SetAnim(CrewString? pCrewString)
    {
        if (pCrewString is not { } row)
            return;

        // Only this set is passed an image to size; the others are loaded without one.
        Fill(row.AnimMoveImg, ref cMoveAnim, cCrewmenImg);
        Fill(row.AnimMoveFaceImg, ref cMoveFaceAnim);
        Fill(row.AnimIdleImg, ref cIdleAnim);
        Fill(row.AnimIdleFaceImg, ref cIdleFaceAnim);
        Fill(row.AnimAttackImg, ref cAttackAnim);
        Fill(row.AnimAttackFaceImg, ref cAttackFaceAnim);
        Fill(row.AnimRepairImg, ref cRepairAnim);
        Fill(row.AnimRepairFaceImg, ref cRepairFaceAnim);
        Fill(row.AnimWorkImg, ref cWorkAnim);
        Fill(row.AnimWorkFaceImg, ref cWorkFaceAnim);
        Fill(row.AnimTpImg, ref cTpAnim);
        Fill(row.AnimTpFaceImg, ref cTpFaceAnim);
        Fill(row.AnimFirefightImg, ref cFirefightAnim);
        Fill(row.AnimFirefightFaceImg, ref cFirefightFaceAnim);
        Fill(row.AnimFreezeImg, ref cFreezeAnim);
        Fill(row.AnimPoisonImg, ref cPoisonAnim);
        Fill(row.AnimDominatorImg, ref cDominatorAnim);
        currSpdTime = row.AnimSpd;
        // Shows the new look now instead of when the running frame is due.
        SetNextAnim();

        Recolor(cCrewmenImg);
        Recolor(Portrait);
    }

    /// <summary>
    /// Body and face are chosen together so that they agree. Attacking a door looks like any
    /// attack, and mending a breach like any repair; a state without sets of its own, such as Tp,
    /// passes null for both.
    /// </summary>
    public void SetNextAnim()
    {
        (arrAnimString? body, arrAnimString? face) = CrewState switch
        {
            eCrewState.Idle => (cIdleAnim, cIdleFaceAnim),
            eCrewState.Move => (cMoveAnim, cMoveFaceAnim),
            eCrewState.Attack or eCrewState.AttackDoor => (cAttackAnim, cAttackFaceAnim),
            eCrewState.Repair or eCrewState.RepairBreach => (cRepairAnim, cRepairFaceAnim),
            eCrewState.Work => (cWorkAnim, cWorkFaceAnim),
            eCrewState.FireFight => (cFirefightAnim, cFirefightFaceAnim),
            _ => (null, null),
        };
        GV.CrewCtl.SetNextArr(body, cCrewmenImg);
        GV.CrewCtl.SetNextArr(face, Portrait);
    }

    /// <summary>A crewman whom his present side does not list, as under mind control, keeps the colour that he had.</summary>
    public void ColorOutline()
    {
        // Without a live battle screen everyone is drawn as a friend, since there is no opposing
        // side to tell apart.
        if (!GV.GuiBattle.IsAlive() || OnPlayerSide)
        {
            // Being on a ship's selected list is not enough: the yellow outline also needs that
            // ship to be a player's.
            bool selected = MyGuiShip.aSelectedCrewmens.Contains(this) && GV.MultiCtl.isPlayerShip(MyGuiShip);
            cOutlineImg.Color = selected ? SelectedOutline : FriendOutline;
        }
        else if (MyGuiShip.aCrewmens.Contains(this))
        {
            cOutlineImg.Color = FoeOutline;
        }
    }

    void SetNextEffectAnim()
    {
        NextOverlayFrame(cFreezeAnim, cFreezeImg);
        NextOverlayFrame(cPoisonAnim, cPoisonImg);
        NextOverlayFrame(cDominatorAnim, cDominatorImg);
    }

    /// <returns>Whether it was time for the next frame.</returns>
    bool Animate()
    {
        // The pace comes from his own row even while he wears a model's animations. The cast keeps
        // the fraction of the division, so short periods are not rounded down.
        bool due = StepTimer.Tick(ref currSpdTime, (float)cCrewString.AnimSpd / cParamCtl.Tenths);
        if (due)
            SetNextAnim();
        return due;
    }

    static void NextOverlayFrame(arrAnimString frames, Image overlay)
    {
        // A hidden overlay does not advance, so its animation goes on from where it stopped once
        // the status shows it again.
        if (overlay.Owner.ActiveSelf)
            GV.CrewCtl.SetNextArr(frames, overlay);
    }

    static void Fill(string animationId, ref arrAnimString set, Image? sizedToIt = null)
    {
        // An empty id leaves the set as it was, so a model's row replaces only the animations that
        // it names and the rest stay in use.
        if (animationId != "")
            GV.CrewCtl.FillArr(animationId, out set, sizedToIt);
    }

    /// <summary>
    /// The colours are read from his record, not from the row that supplied the frames. Without an
    /// image nothing happens.
    /// </summary>
    void Recolor(Image? image) => image?.Owner.Require<HSVRange>()
        .SetPercent(cCrewmen.ColorMin, cCrewmen.ColorMax, cCrewmen.ColorHue, cCrewmen.ColorSat, cCrewmen.ColorBri);
}
