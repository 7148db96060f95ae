/*
 * Builds the information panel as a well of fixed size: picture and name at the head, scrolled
 * details in the middle, refusal text and action button at the foot. Each control is stored in the
 * cInfoCtl or the cGuiInv while the tree is put together. The row builders append to lists on the
 * cInfoCtl, so the order of their calls sets the index of each row.
 */
using static Gatewake.Game.Ui;

namespace Gatewake.Game;

// The information panel, with the action button at its foot.
public static partial class InventoryScreen
{
    const float InfoWidth = 346, InfoText = InfoWidth - 38;
    const int ParamRows = 4, AugRows = 3;

    static Image Information(cGuiInv inv)
    {
        // The scroll view gets what these leave: 490 - 92 - 88 = 310. The foot holds the button
        // (10 to 58 from the bottom) and the refusal above it (62 to 84).
        const float Head = 92, Foot = 88;
        var info = inv.InfoCtl = new cInfoCtl();
        var details = Column(gap: 8,
            info.txtInfoDesc = Text(15).Paragraph(InfoText),
            info.goRecipe = Recipe(info).Owner,
            Column(gap: 2, [.. Enumerable.Range(0, ParamRows).Select(_ => ParamRow(info))]),
            info.txtInfoDesc2 = Text(14, Theme.Cyan).Paragraph(InfoText),
            Column(gap: 4, [.. Enumerable.Range(0, AugRows).Select(_ => AugRow(info))]).Aligned(Align.Left)).Aligned(Align.Left);

        return Well(InfoWidth, BodyHeight,
            Group("Picture",
                info.imgBgInfo = ItemPicture(72, 72),
                info.imgInfo = ItemPicture(96, 68)).Sized(96, 72).At(Align.TopLeft, 12, 10),
            info.txtInfoName = Text(Theme.LargeText, Theme.Amber).Bolded().Aligned(Align.Left)
                .Sized(InfoWidth - 130, 72).At(Align.TopLeft, 118, 10),
            info.Scroll = Scroll(InfoText + 16, BodyHeight - Head - Foot, details).At(Align.TopLeft, 14, Head),
            inv.teRefusal = Text(14, Theme.Red).Sized(InfoWidth - 20, 22).At(Align.Bottom, 0, 62),
            inv.ActionBtn = ActionButton(inv).At(Align.Bottom, 0, 10)).Named("Information").With(info);
    }

    /// <summary>
    /// The amount is pinned to the right and grows leftwards with its text; the caption shrinks to
    /// fit the other 308 - 44 = 264 units.
    /// </summary>
    static SceneObject ParamRow(cInfoCtl info)
    {
        var caption = Text(14, Theme.Cyan).Aligned(Align.Left).Fill(left: 0, top: 0, right: 44, bottom: 0);
        var amount = Text(15).Bolded().At(Align.Right);
        info.txtInfoParamCaptions.Add(caption);
        info.txtInfoParamCnt.Add(amount);
        return Group("Parameter", caption, amount).Sized(InfoText, 22);
    }

    static ListLayout AugRow(cInfoCtl info)
    {
        // Both must be added before the row is made, since [^1] takes the newest. Picture, gap and
        // text fill InfoText: 28 + 8 + 272 = 308.
        info.aImgCubes.Add(Picture(28, 28));
        info.aTxtCubes.Add(Text(14, Theme.Violet).Paragraph(InfoText - 36));
        return Row(gap: 8, info.aImgCubes[^1], info.aTxtCubes[^1]);
    }

    static ListLayout Recipe(cInfoCtl info)
    {
        // The row below reads 0 + 1 = 2, so the last picture is the result.
        info.aImgRecieptCubes.AddRange(ItemPicture(72, 48), Picture(48, 48), Picture(48, 48));
        return Row(gap: 14,
            info.aImgRecieptCubes[0], Text(Theme.TitleText, Theme.DimInk, "+"),
            info.aImgRecieptCubes[1], Text(Theme.TitleText, Theme.DimInk, "="),
            info.aImgRecieptCubes[2]);
    }

    static cGuiBtn ActionButton(cGuiInv inv)
    {
        var button = PrimaryButton(null, null, InfoWidth - 20, 48).Named("Action").Role(inv, eBtnInvType.BtnAction);
        // Wider margins than Button's own 10: the icon ends at 13 + 26 = 39, and the prices lie on
        // the right.
        button.btnCaption.Aligned(Align.Left).Fill(left: 48, top: 2, right: 136, bottom: 2);
        // Over the disabled shade, so that a price in red can be read.
        return button.Containing(
            button.imgButton = Picture(26, 26).Tinted(Theme.Amber).At(Align.Left, 13),
            Row(gap: 4,
                button.imgInvActionRes = Icon("GUI_RESOURCE_JUNK", 22),
                button.teInvActionRes = Text(18).Bolded(),
                button.imgInvActionRes2 = Icon("GUI_RESOURCE_SUBSTANCE", 22),
                button.teInvActionRes2 = Text(18).Bolded()).At(Align.Right, 14)).OnKey(eHotKeyType.BtnX);
    }
}
