namespace Gatewake.Game;

/// <summary>One frame animation. All its users hold this same object, so they share one frame index.</summary>
public sealed class AnimString
{
    public readonly List<Sprite> aSpr = [];
    /// <summary>The frame to be shown next.</summary>
    public int currAnimIdx;
}

/// <summary>The animations that one user may play for one purpose. It picks one on first use and keeps it.</summary>
public sealed class arrAnimString
{
    public const int NotChosen = -1;

    public readonly Weighted<AnimString> Choices = new();
    /// <summary>The position drawn in the repeating list of choices.</summary>
    public long currArrIdx = NotChosen;

    /// <summary>Each animation once.</summary>
    public IReadOnlyList<AnimString> aAnimString => Choices.Items;

    public Sprite? FirstFrame => aAnimString is [{ aSpr: [var first, ..] }, ..] ? first : null;

    public Sprite? GetRandomSprite() => Choices.IsEmpty ? null : Rng.PickOrNull(Choices.Pick().aSpr);
}

public sealed partial class cCrewCtl
{
    /// <summary>Builds a set from a weighted list of animations, or else from the one animation of that name.</summary>
    /// <param name="imgInit">Takes the size of the first frame, and shows nothing until a frame is set.</param>
    public void FillArr(string? AnimName, out arrAnimString cAnimForFill, Image? imgInit = null)
    {
        cAnimForFill = new arrAnimString();
        Weighted<string> names = GV.ListsCtl.ValuesOrSelf(AnimName);
        for (int i = 0; i < names.Items.Count; i++)
        {
            if (GV.ModCtl.aAnimSprites.TryGetValue(names.Items[i], out AnimString? animation))
                cAnimForFill.Choices.Add(animation, names.WeightOf(i));
        }
        if (imgInit is null || cAnimForFill.FirstFrame is not { } frame)
            return;
        imgInit.Sprite = frame;
        imgInit.SetNativeSize();
        imgInit.Sprite = GV.PrefabCtl.ClearSprite;
    }

    /// <summary>Shows the next frame of the set's animation.</summary>
    public void SetNextArr(arrAnimString? arrToSetAnim, Image? imgToNextAnim)
    {
        if (arrToSetAnim is not { Choices.IsEmpty: false } set || !imgToNextAnim.IsAlive())
            return;
        if (set.currArrIdx == arrAnimString.NotChosen)
            set.currArrIdx = Rng.Below(set.Choices.Total);
        AnimString animation = set.Choices.At(set.currArrIdx);
        int frames = animation.aSpr.Count;
        if (frames == 0)
            return;
        imgToNextAnim.Sprite = animation.aSpr[animation.currAnimIdx % frames];
        animation.currAnimIdx = (animation.currAnimIdx + 1) % frames;
    }
}
