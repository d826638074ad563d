/*
 * Builds the rating dialog and wires its five stars and rate button to RateDialog. The builder
 * creates the dialog first, since the pieces made after it are stored in it or call it. Nothing
 * moves here: the dialog's Show resets the stars and its landing animation sends them in.
 */
using System.Numerics;
using Engine;
using Engine.Templates;
using Engine.UI;
using static _UI.OfferPieces;

namespace _UI;

/// <summary>The rating request: five star slots whose stars drop in, a line of thanks and the rate button.</summary>
[Template(DialogsManager.RATE_DIALOG_KEY)]
static class RateDialogTemplate
{
    const int StarCount = 5;
    const float StarGap = 150, StarDrop = 260;

    public static SceneObject Build(SceneBuilder b)
    {
        var panel = DialogPieces.Dialog<RateDialog>(b, DialogsManager.RATE_DIALOG_KEY, new Vector2(1000, 700), -20, Texts + "RateTitle", out var dialog);
        Localized(panel, "RateText", new(0, -70), new(860, 120), 40, Texts + "RateText");
        dialog.stars = new RateStar[StarCount];
        for (var i = 0; i < StarCount; i++)
        {
            // Centres the row on the panel: the offsets from the middle slot run -2 to 2, giving x
            // of -300, -150, 0, 150 and 300.
            var slot = Icon(panel, "StarSlot" + i, Art + "star_slot", new((i - (StarCount - 1) / 2f) * StarGap, 110), new(120, 120)).Add(out RateStar star);
            var pulse = slot.Child("Glow").Rect(new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(160, 160)).Image(Art + "star_glow");
            // The star's place 260 above its slot is the start of its flight: SetUp records it
            // once and ShowUp tweens to zero, the slot's centre.
            var top = slot.Child("Star").Rect(new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(0, StarDrop), new(120, 120)).Image(Art + "star");
            star.topStar = top.Object.GetComponent<Image>()!;
            star.topStarPulse = pulse.SetActive(false).Object.GetComponent<Image>()!;
            foreach (var image in (ReadOnlySpan<Image>)[star.topStar, star.topStarPulse]) image.RaycastTarget = false;
            dialog.stars[i] = star;
        }
        DialogPieces.PrimaryButton(panel, "RateButton", Texts + "RateButton", dialog.RateClicked);
        return dialog.SceneObject;
    }
}
