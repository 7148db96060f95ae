/*
 * Sees a crewman's death through, from the fatal blow to the ship's crew lists. KillBill starts
 * the coroutine only if BeginDying agrees. The coroutine waits out a pause, leaves remains at his
 * place, and then either hands him to CloneOut or strikes him from record and ship, counts the
 * kill and tells GV.ShipCtl.
 */
namespace Gatewake.Game;

// A crewman's death runs here because it has to outlive him.
public sealed partial class cCrewCtl
{
    const float DeathPausePoll = 0.4f;
    const float BodyStaysFor = 0.4f;
    const float RemainsStayFor = 10;

    public void KillBill(cGuiCrewmen pGuiCrewmen)
    {
        if (pGuiCrewmen.BeginDying())
            Run(ieKillBill(pGuiCrewmen));
    }

    static IEnumerator<Wait> ieKillBill(cGuiCrewmen crewman)
    {
        // Both are read before the first wait: the ship may show another record by the end, and
        // the removal and the kill belong to this one.
        cGuiShip home = crewman.StartGuiShip;
        Ship_c homeRecord = home.currShip_c;
        while (crewman.IsAlive() && Battle.IsPaused)
            yield return Wait.Seconds(DeathPausePoll);

        // A rebuild of his ship may have taken the body away meanwhile; the record has to go all the same.
        if (crewman.IsAlive())
        {
            crewman.AudioCtl.Play(eAudioType.Fourth);
            LeaveRemains(crewman);
            crewman.LeaveThePlace();
            // One who regrows leaves here, ahead of the removal and the kill count.
            if (crewman.CanRegrow)
            {
                crewman.CloneOut();
                yield break;
            }
            crewman.BtnSystem?.SetActive(false);
        }
        homeRecord.RemoveCrewmen(crewman.cCrewmen);
        home.aCrewmens.Remove(crewman);
        yield return Wait.Seconds(BodyStaysFor);

        if (!home.IsAlive())
            yield break;
        crewman.Owner.Get<cDestroyAfter>()?.DestrAfter(0);
        GV.AddStats(homeRecord.ShipIdx == GV.vSave.IdShip ? eCondType.AllCrewKilledCnt : eCondType.EnemyCrewKilledCnt, 1);
        // A ship that has since taken another record must not hear of a loss from the old one.
        if (home.currShip_c == homeRecord)
            GV.ShipCtl.CrewKilled(home);
    }

    static void LeaveRemains(cGuiCrewmen crewman)
    {
        if (crewman.CurrBtnNode is not { } node || crewman.cCrewString.Picture(crewman.cCrewString.AnimDeathImg) is not { } sprite)
            return;
        SceneObject remains =
            GV.PrefabCtl.SpawnObj(GV.PrefabCtl.partCrewKill, node.Ship.CrewmensKilledParent, true, crewman.Owner.LocalPosition);
        remains.Require<Particles>().Texture = sprite;
        remains.Require<cDestroyAfter>().DestrAfter(RemainsStayFor);
    }
}
