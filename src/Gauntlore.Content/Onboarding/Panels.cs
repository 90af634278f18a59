using static Gauntlore.Client.Onboarding.ConversationUI;
using static Gauntlore.Content.Kit.Placing;

namespace Gauntlore.Content.Onboarding;

/// <summary>The tutorial's panels: a narrator's message, a conversation between two, and the ring that points.</summary>
public static class Panels
{
    private const float BodyWidth = 1180;
    private const float PortraitSide = 560;

    /// <summary>How high a message's text box stands where its step leaves it in place, its "click to continue" beneath.</summary>
    public const float Low = 130;

    /// <summary>A narrator's message low on the screen, the narrator's picture on top of the text.</summary>
    public static OnboardingMessageUI Message => Template<OnboardingMessageUI>(root => MessageOn(root));

    /// <summary>Where a fight's hint stands: its left edge this share of the screen's width from the left.</summary>
    private const float HintLeft = 0.275f;

    private const float HintScale = 0.75f;

    /// <summary>Narrow enough, at its scale, to keep off the nearer of two foes at 16:9; every hint takes two lines at most.</summary>
    private const float HintBodyWidth = 1040;

    /// <summary>
    /// A fight's hint: a smaller message whose left edge keeps to the same share of the width at every shape, as
    /// the figures do, so that it sits between the hero's turn marker and the badges over a foe's head.
    /// </summary>
    public static OnboardingMessageUI Hint => Template<OnboardingMessageUI>(root => MessageOn(root, hint: true));

    private static OnboardingMessageUI MessageOn(SceneObject root, bool hint = false)
    {
        var width = hint ? HintBodyWidth : BodyWidth;
        root.Fill();
        var dimmer = root.Picture(null, "Dimmer").Fill().Tinted(Palette.Ink with { A = 0 });
        dimmer.BlocksPointer = false;

        var ok = root.Surface(null, "OkButton").Fill().Tinted(Color.Clear);
        var button = ok.Tappable();

        var container = root.Group("Container").Size(width + 120, 0).Pin(Align.Bottom, 0, Low);
        if (hint)
        {
            var rect = RectOf(container);
            (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (new(HintLeft, 0), new(HintLeft, 0), Vector2.Zero);
            container.LocalScale = new(HintScale, HintScale, 1);
        }
        // Under the words wherever a step puts them, so that it never lands on a control of the screen below.
        var tap = container.Caption("ONBOARDING_TAP_TO_CONTINUE").Inked().FontSized(40).Size(900, 60);
        tap.Pin(Align.Bottom, 0, -90);
        var box = container.Parchment().Named("MessageBox").AsColumn(0, Align.Center, new(60, 44)).Fitted();
        var boxRect = box.Require<UIRect>();
        (boxRect.AnchorMin, boxRect.AnchorMax, boxRect.Pivot) = (new(0.5f, 0), new(0.5f, 0), new(0.5f, 0));
        boxRect.SizeDelta = new(width + 120, 0);
        var body = box.Text().FontSized(46).Named("Body");
        body.Object.Add(new LayoutSize { PreferredWidth = width });
        box.Popping();
        // The words and the narrator let a click through: to the message's own tap-to-go-on where it has one,
        // else to what lies under them.
        box.Require<Image>().BlocksPointer = false;

        var character = container.Group("Character").Size(width + 120, 1);
        var characterRect = character.Require<UIRect>();
        (characterRect.AnchorMin, characterRect.AnchorMax, characterRect.Pivot) = (
            new(0.5f, 0),
            new(0.5f, 0),
            new(0.5f, 0)
        );
        // A hint's narrator sits further into the box's top corner, to stay under the turn's ribbon.
        var icon = character
            .Picture(null, "NarratorIcon")
            .Size(200)
            .Pin(Align.BottomLeft, 30, hint ? -40 : -20)
            .Popping();
        var plate = character.Surface(Art.Panel, "NamePlate").Size(520, 80).Pin(Align.BottomLeft, 240, -14);
        plate.BlocksPointer = false;
        // Kept in from the plate's rims, so that a long name shrinks rather than run over them.
        var name = plate.Caption().Inked().FontSized(44).Fill(34, 8, 34, 8).Named("NarratorName");
        var banner = character.Picture(null, "NarratorBanner").Size(520, 80).Pin(Align.BottomLeft, 240, -14);
        banner.Object.SetActive(false);

        return root.Add(
            new OnboardingMessageUI
            {
                NarratorName = name,
                MessageBody = body,
                OkButton = button,
                TapAnywhere = tap.Object,
                Character = characterRect,
                MessageBox = boxRect,
                Container = container,
                Dimmer = dimmer,
                NarratorIcon = icon,
                NarratorBanner = banner,
            }
        );
    }

    /// <summary>Two sides under the letterbox; a click anywhere shows the next line.</summary>
    public static ConversationUI Conversation =>
        Template<ConversationUI>(root =>
        {
            root.Fill();
            var conversation = root.Add(new ConversationUI());
            root.Surface(null, "Tap")
                .Fill()
                .Tinted(Color.Clear)
                .Tappable()
                .Calls(conversation, nameof(conversation.ShowNextItem));
            conversation.ActorUI = [Side(root, left: true), Side(root, left: false)];

            var next = root.Button("ONBOARDING_CONVERSATION_CLOSE", Palette.Go).Named("Close").Size(420, 116);
            next.Object.Pin(Align.BottomRight, 80, 60).Popping();
            next.Calls(conversation, nameof(conversation.Close));
            conversation.NextButton = next.Object;
            return conversation;
        });

    private static Actor Side(SceneObject root, bool left)
    {
        var place = left ? Align.BottomLeft : Align.BottomRight;
        var side = root.Group(left ? "Left" : "Right").Size(1900, 900).Pin(place, 0, 0);
        var holder = side.Group("Holder").Size(PortraitSide + 80, PortraitSide).Pin(place, 0, 150).AsRow(0, Align.Left);
        holder.Sliding(left ? -1.4f : 1.4f, 0);
        var picture = holder.Picture(null, "Character").Size(PortraitSide);
        picture.Object.Add<UIDesaturate>();
        picture.Picture(Art.Frame(Palette.Gold, 30, 10), "Rim").Fill();

        var plate = side.Surface(Art.Panel, "NamePlate").Size(520, 84).Pin(place, 60, 90);
        var name = plate.Caption().Inked().FontSized(46).Fill(34, 8, 34, 8).Named("Name");
        var banner = side.Picture(null, "Banner").Size(520, 84).Pin(place, 60, 90);

        var bubble = side.Parchment().Named("Bubble").Size(1100, 300).Pin(place, PortraitSide + 40, 420);
        bubble.Popping();
        // A click on the words, as on anything else, shows the next line.
        bubble.Require<Image>().BlocksPointer = false;
        plate.Require<Image>().BlocksPointer = false;
        var body = bubble.Text().FontSized(46).Fill(50, 30, 50, 30).Named("Body");
        return new Actor
        {
            NarratorName = name,
            NarratorIcon = picture,
            NarratorBanner = banner,
            Bubble = bubble.Require<UIShowHide>(),
            MessageBody = body,
            Container = RectOf(side),
        };
    }

    /// <summary>A gold ring, drawn onto what the player should press.</summary>
    public static SceneObject Ring =>
        Template(root =>
        {
            root.Picture(RingPicture, "Ring").Size(200).Object.Require<Image>().BlocksPointer = false;
            root.Size(200);
        });

    private static Sprite RingPicture =>
        Picture(
            256,
            256,
            canvas =>
            {
                canvas.Circle(128, 128, 110, Brush.Flat(Palette.Ink).Stroked(22));
                canvas.Circle(128, 128, 110, Brush.Flat(Palette.Gold.Light).Stroked(14));
            }
        );
}
