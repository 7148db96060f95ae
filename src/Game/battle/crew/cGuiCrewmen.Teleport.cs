namespace Gatewake.Game;

// His own timed routines: teleporting, and regrowing as a clone.
public sealed partial class cGuiCrewmen
{
    const float TeleportFrame = 0.2f;

    bool teleporting, hopping, dying;

    /// <summary>A hop leaves him free to take another order; the transporter does not.</summary>
    bool IsInTransporterBeam => teleporting && !hopping;

    public bool CanRegrow => Clonator != null;

    AUGsString? Clonator => MyGuiShip.GuiMedBaySystem?.aAugs[eAUGsType.Clonator];

    /// <returns>Whether he is on his way.</returns>
    public bool TpTo(cGuiBtnNode targetNode)
    {
        if (CrewState == eCrewState.Tp || !TakesOrders || targetNode == CurrBtnNode || targetNode.Ship.IsInMasking(MyGuiShip))
            return false;

        BreakOffRoutines();
        ForgetRoute();
        SetDestination(targetNode);
        if (!OnPlayerSide && GV.MultiCtl.isPlayerTeam(targetNode.Ship))
            GV.LogCtl.AddLog(eLogType.none, "", "[LOG_THREAT_INVADERS][1]", "", "");
        CrewState = eCrewState.Tp;
        Run(ieTpOut(targetNode, isHop: false));
        return true;
    }

    /// <summary>Puts him back on his own ship at once, at his post, because the one he stands on is going away.</summary>
    public void ReturnHome()
    {
        if (cCrewmen.bKilled || StartGuiShip.GuiBayMap[cCrewmen.BaseX, cCrewmen.BaseY].OrNull() is not { } post)
            return;
        BreakOffRoutines();
        ForgetRoute();
        (currEnemy, currEnemySystem, CrewState) = (null, null, eCrewState.Idle);
        SetDestination((post.Bay.GetFreeBtn(MyGuiShip, true) ?? post.GuiBtn).BtnNode);
        PlaceOn(TargetGuiBtn!.BtnNode);
    }

    /// <summary>Marks him dead and stops all that he was doing. False when he is dying already.</summary>
    public bool BeginDying()
    {
        if (dying)
            return false;
        dying = cCrewmen.bKilled = true;
        BreakOffRoutines();
        BtnSystem?.btnBase.imgDeathCrew.SetActive(true);
        return true;
    }

    /// <summary>Takes a dead man out of the selection, out of his slots and out of his bay.</summary>
    public void LeaveThePlace()
    {
        MyGuiShip.DeleteSelectedCrewmens(this);
        ForgetRoute();
        TargetGuiBtn?.BtnNode.ReleaseReservation(this);
        if (CurrBtnNode is not { } here)
            return;
        foreach (cGuiSystem bay in here.Ship.aAllBays)
        {
            foreach (cGuiBtn place in bay.Places)
                place.BtnNode.Release(this);
        }
        ShakeOffAttackers();
        WithdrawContributions();
        RefreshFog(here.Bay);
    }

    /// <summary>Regrows him in the med bay, with the health that he had before the fatal blow.</summary>
    public void CloneOut()
    {
        cGuiSystem medBay = MyGuiShip.GuiMedBaySystem!;
        cGuiBtnNode vat = (medBay.GetFreeBtn(MyGuiShip, false) ?? medBay.Places[0]).BtnNode;
        // Read now: setting his bars anew may make him defect to a ship without a vat.
        int seconds = Clonator!.AugValCnt;
        CrewState = eCrewState.CloneOut;
        // The poison stays with the old body: the med bay would renew it, and he would die in the vat for ever.
        Poison.ChangeVal(Poison.GetCurrVal(), bInvoke: false);
        ShowStatus(Poison, cPoisonImg);
        dying = cCrewmen.bKilled = false;
        RecalcParams(aParamCtl, true);
        BtnSystem?.btnBase.imgDeathCrew.SetActive(false);
        ColorOutline();
        SetDestination(vat);
        GV.PrefabCtl.PlaySound("LIST_SOUNDS_CREW_CLONE");
        PlaceOn(vat);
        Run(ieCloneOut(seconds));
    }

    // Hiding his ship ends his routines, and he must not come back stuck in the middle of one.
    protected override void OnDisable() => BreakOffRoutines();

    void BreakOffRoutines()
    {
        StopRoutines();
        EndTeleportEffect();
        ShowGrowth(1);
        if (CrewState is eCrewState.Tp or eCrewState.CloneOut)
            CrewState = eCrewState.Idle;
    }

    /// <summary>A hop keeps his destination and reserves nothing on the way.</summary>
    void Hop(cGuiBtnNode next)
    {
        if (next.Ship.IsInMasking(MyGuiShip))
            return;
        CrewState = eCrewState.Tp;
        Run(ieTpOut(next, isHop: true));
    }

    IEnumerator<Wait> ieTpOut(cGuiBtnNode targetNode, bool isHop)
    {
        hopping = isHop;
        BeginTeleportEffect();
        yield return NextTeleportFrame();
        yield return NextTeleportFrame();
        AudioCtl.Play(eAudioType.Second);
        yield return NextTeleportFrame();

        if (targetNode.IsAlive())
            PlaceOn(targetNode);
        if (isHop && CrewState == eCrewState.Tp)
            CrewState = eCrewState.Move;
        yield return NextTeleportFrame();
        yield return NextTeleportFrame();

        EndTeleportEffect();
        if (!isHop)
        {
            StopMoving();
            IncCrewProgress(eCrewState.Tp);
        }
        else if (CrewState == eCrewState.Move)
        {
            _GotoNextNode();
        }
    }

    IEnumerator<Wait> ieCloneOut(int iSec)
    {
        for (int i = 0; i < iSec; i++)
        {
            ShowGrowth((float)i / iSec);
            while (Battle.IsPaused)
                yield return Battle.PausePoll;
            yield return Wait.Seconds(1);
        }
        ShowGrowth(1);
        StopMoving();
    }

    void PlaceOn(cGuiBtnNode target)
    {
        if (Owner.Parent != target.Ship.CrewmensParent)
            Owner.SetParent(target.Ship.CrewmensParent);
        // A door's standing spots lie outside its trigger.
        Owner.Position = target.Bay.IsDoor ? target.Owner.Position : target.GetCrewPosition(Team);
        // He may regrow on the very node that he died on, where his trigger would have nothing new to report.
        if (target == CurrBtnNode)
        {
            CurrBtnNode = null;
            Enter(target);
        }
    }

    void BeginTeleportEffect()
    {
        teleporting = true;
        cTpAnim.currArrIdx = cTpFaceAnim.currArrIdx = -1;
        cTpImg.SetActive(true);
        BtnSystem?.btnBase.imgTp.SetActive(true);
    }

    Wait NextTeleportFrame()
    {
        GV.CrewCtl.SetNextArr(cTpAnim, cTpImg);
        GV.CrewCtl.SetNextArr(cTpFaceAnim, BtnSystem?.btnBase.imgTp);
        return Wait.Seconds(TeleportFrame);
    }

    void EndTeleportEffect()
    {
        teleporting = false;
        cTpImg.SetActive(false);
        BtnSystem?.btnBase.imgTp.SetActive(false);
    }

    void ShowGrowth(float share)
    {
        cCrewmenImg.FillAmount = share;
        Portrait?.FillAmount = share;
    }
}
