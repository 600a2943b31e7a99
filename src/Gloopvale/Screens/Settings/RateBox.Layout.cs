/*
 * Builds the rate box's object tree in code and wires it to the RateBox and StarBox logic that
 * animates it. Build puts the component on a holder and everything visible on a child layer, which
 * is what opening and closing switch. It fills the fields the logic works through, with Stars
 * making the tappable row and Faded the two labels whose words change. A tap then runs from a
 * star's button to StarBox.SetStar and on to RateBox.SetStar, which grows the card and shows
 * Submit.
 */
using System.Numerics;
using Gloopvale.Screens.Widgets;
using Gloopvale.Theme;
using Puddle.UI;
using Puddle.UI.Graphics;
using Vessik.UI;

namespace Gloopvale.Screens.Settings;

public sealed partial class RateBox
{
    private const float WIDTH = 880f;
    private const float STAR = 130f;
    private const int STARS = 5;

    /// <summary>
    /// The rate box over <paramref name="parent"/>, closed until opened: a veil and a card holding the title, the five
    /// stars and the message, growing to show a note and Submit; after Submit, a big star of thanks and OK.
    /// </summary>
    public static RateBox Build(UiRect parent)
    {
        var holder = Place.Fill(parent, "RateBox");
        var rateBox = holder.SceneObject.AddComponent<RateBox>();
        // ResetBox writes these two texts back at each opening, so they must be stored as well as
        // shown on the labels.
        rateBox.openTitle = "Enjoying Gloopvale?";
        rateBox.openMessage = "How many stars would you give us?";

        var layer = Place.Fill(holder, "Panel");
        var veil = Place.Veil(layer);
        veil.CatchesInput = true;
        rateBox.panel = layer.SceneObject.AddComponent<UiGroup>();

        // The card hangs from its top edge, so it grows downwards as a star is chosen.
        var card = UiRect.Create("Box", layer).Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f, 1f), new Vector2(0f, 440f), new Vector2(WIDTH, rateBox.smallBoxHeight));
        var face = card.SceneObject.AddComponent<UiImage>();
        face.Type = ImageType.Sliced;
        face.Sprite = Sprites.Panel;
        rateBox.box = card;

        rateBox.title = Faded(Place.Label(card, "Title", TextStyle.Heading, rateBox.openTitle, Vector2.Zero, new Vector2(WIDTH - 120f, 100f)), -96f);
        rateBox.starBox = Stars(card);
        // StarBox passes each choice on through this link; without it the stars would light, but
        // Submit would stay hidden and lastStar would stay 0.
        rateBox.starBox.rateBox = rateBox;
        rateBox.des = Faded(Place.Paragraph(card, "Message", TextStyle.Body, rateBox.openMessage, Vector2.Zero, new Vector2(WIDTH - 120f, 170f)), -420f);

        var note = UiRect.Create("Text Box", card).Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0.5f), new Vector2(0f, -590f), new Vector2(WIDTH - 140f, 110f));
        var well = note.SceneObject.AddComponent<UiImage>();
        well.Type = ImageType.Sliced;
        well.Sprite = Sprites.Well;
        well.CatchesInput = false;
        // Submit fades the note through this group before switching it off, and ResetBox sets its
        // alpha back to 1.
        note.SceneObject.AddComponent<UiGroup>();
        Place.Label(note, "Note", TextStyle.Caption, "Tap Submit to send us your stars.", Vector2.Zero, new Vector2(WIDTH - 200f, 80f));
        rateBox.textBox = note;

        var thanks = Place.Image(card, "Thanks", Sprites.Star, Vector2.Zero, new Vector2(220f));
        thanks.Rect.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0.5f), new Vector2(0f, -250f), new Vector2(220f));
        rateBox.thanksImage = thanks;

        var buttons = Kit.Box(card);
        var submit = buttons.Button(ButtonStyle.Play, "Submit", rateBox.Submit, width: 440f, height: 150f);
        var ok = buttons.Button(ButtonStyle.Play, "OK", rateBox.OK, width: 440f, height: 150f);
        // Both buttons take the same spot, which works because SetStar shows Submit and pressing
        // it swaps in OK. Anchored to the card's bottom edge, they move with it as the height
        // changes.
        foreach (var button in new[] { submit, ok })
        {
            ((UiRect)button.Transform).Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0.5f), new Vector2(0f, 130f), new Vector2(440f, 150f));
        }

        rateBox.submitbtn = (UiRect)submit.Transform;
        rateBox.okBtn = (UiRect)ok.Transform;
        // OpenRateBox does nothing while the layer is active, so it has to start switched off.
        layer.SceneObject.SetActive(false);
        return rateBox;
    }

    // A label placed down from the card's top, with a group of its own to fade it by.
    private static UiLabel Faded(UiLabel label, float y)
    {
        var size = label.Rect.SizeDelta;
        label.Rect.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0.5f), new Vector2(0f, y), size);
        // RateBox.Swap looks for this group; without it the words would change at once, with no
        // fade.
        label.SceneObject.AddComponent<UiGroup>();
        return label;
    }

    private static StarBox Stars(UiRect card)
    {
        var row = UiRect.Create("Stars", card).Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0.5f), new Vector2(0f, -240f), new Vector2(WIDTH - 100f, STAR + 40f));
        row.SceneObject.AddComponent<UiGroup>();
        var box = row.SceneObject.AddComponent<StarBox>();
        box.on = Sprites.Star;
        box.off = Sprites.StarEmpty;
        for (var i = 0; i < STARS; i++)
        {
            // A fresh copy for each pass: the click handler would otherwise capture the shared i,
            // and every star would report 6.
            var number = i + 1;
            // Steps of 154 around the middle star put the centres at -308, -154, 0, 154 and 308;
            // the 2 centres the row only for five stars.
            var image = Place.Image(row, $"Star {number}", Sprites.StarEmpty, new Vector2((i - 2) * (STAR + 24f), 0f), new Vector2(STAR));
            image.CatchesInput = true;
            var button = image.SceneObject.AddComponent<JustButton>();
            button.TargetGraphic = image;
            button.scaleBounceEffect = false;
            button.Clicked.Bind(box, b => b.SetStar(number));
            var star = image.SceneObject.AddComponent<StarRate>();
            star.image = image;
            // Must be added left to right, as StarBox lights the stars whose list index is below
            // the choice.
            box.stars.Add(star);
        }

        return box;
    }
}
