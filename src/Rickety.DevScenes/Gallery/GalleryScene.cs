/*
 * Builds the whole gallery in code, in one pass from Build. The sounds, camera and canvas come
 * first, then the stage and its particles, because the control buttons need the burst and the
 * badge animator that those steps return. One AudioSource is shared by the controls and all the
 * cards. Two cameras split the world by layer: the main one skips the preview layer, and the
 * preview camera draws nothing else, into a texture shown on a panel. After Build the components
 * added here and the button listeners do the work.
 */
using System.Numerics;
using Rickety.Content;
using Rickety.Content.Scenes;
using Rickety.Engine;
using Rickety.Engine.Animation;
using Rickety.Engine.Audio;
using Rickety.Engine.Drawing;
using Rickety.Engine.Particles;
using Rickety.Engine.Tweening;
using Rickety.Engine.UI;
using Rickety.Widgets;
using static Rickety.Widgets.WidgetKit;

namespace Rickety.DevScenes.Gallery;

/// <summary>
/// Every interface widget at work on one screen: buttons, a slider driving a bar, texts, a radial meter,
/// a scroll view of character cards made from a template, a live preview drawn by a camera into a render
/// target, a particle stage, an animated badge, an on/off switch, a popup that grows in, and synthesised sounds.
/// </summary>
public static class GalleryScene
{
    /// <summary>
    /// DevSceneCatalogue registers the scene under this name, so it is also what --scene expects.
    /// </summary>
    public const string Name = "UiGallery";

    private const int PreviewLayer = GameLayers.Preview;

    public static void Build()
    {
        // Kept because the camera gets its CameraFitsCanvas further down, once there is a canvas
        // to fit.
        var camera = BuildWorld();
        var sound = new GameObject("Sound").AddComponent<AudioSource>();
        var coin = GallerySounds.Coin();
        var click = GallerySounds.Click();
        var whoosh = GallerySounds.Whoosh();
        // This is the clip that the "Play sound" button starts through sound.Play; the other
        // sounds go through PlayOneShot and leave it in place.
        sound.clip = coin;

        new GameObject("EventSystem").AddComponent<EventSystem>();
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var root = UiObjects.Create("Root", canvas.transform);
        // The positions below are absolute units within this reference size, measured from the
        // lower left.
        root.sizeDelta = CanvasScaling.Reference;
        // Ties world size to canvas size: at 100 canvas units per world unit, a canvas 1080 high
        // gives an orthographicSize of 1080 / 200 = 5.4.
        camera.gameObject.AddComponent<CameraFitsCanvas>().canvas = canvas;

        var titleBox = Box(root, "Title", 60, 975, 1100, 80);
        Label(titleBox, "Rickety Ride  ★  Interface Gallery", 58, WidgetPalette.Cream, Alignment.MiddleLeft).shadowColor = new Color(0, 0, 0, 0.45f);
        var subtitle = Box(root, "Subtitle", 1120, 980, 760, 70);
        Label(subtitle, "Ünïcödé ✓  Ça roule — 100 %", 30, WidgetPalette.Ink, Alignment.MiddleRight).shadowColor = Color.clear;

        var stage = BuildStage(root, out var badgeAnimator);
        var burst = BuildParticles(stage);
        BuildControls(root, sound, click, whoosh, burst, badgeAnimator);
        BuildCards(root, sound, coin);
        BuildPreview(root);
        // Called after the other panels so that the popup layer becomes the root's last child and
        // can cover them.
        GalleryEffects.Build(root, stage);

        // Uses the same burst and animator as the buttons. With its default counts it fires on
        // frames 230, 380, 530 and so on.
        var autoplay = canvas.gameObject.AddComponent<GalleryAutoplay>();
        autoplay.burst = burst;
        autoplay.badge = badgeAnimator;
    }

    private static Camera BuildWorld()
    {
        var camera = ScreenCamera.Create(WidgetPalette.Sky);
        // Every layer bit is set except the preview's, the exact opposite of the preview camera's
        // mask, so the bike never shows in the main view.
        camera.cullingMask = ~(1 << PreviewLayer);
        SpriteRenderer.Create("Sky", new Vector3(0, 0, 0), BackdropArt.Sky(), "Sky");
        SpriteRenderer.Create("Sun", new Vector3(6.5f, 3.2f, 0), BackdropArt.Sun(), "Sky");
        SpriteRenderer.Create("Far hills", new Vector3(0, -3.2f, 0), BackdropArt.Hills(WidgetPalette.HillFar, 1.6f, 0.3f), "Background");
        // Both hills share one sorting layer, so this order is what keeps the near ones in front.
        SpriteRenderer.Create("Near hills", new Vector3(0, -4.2f, 0), BackdropArt.Hills(WidgetPalette.HillNear, 0.9f, 2.1f), "Background").sortingOrder = 1;
        return camera;
    }

    /// <summary>
    /// The layout group stacks seven rows. Their heights, 4 × 84 + 100 + 48 + 170 = 654, and six
    /// gaps of 22 come to 786 of the column's 790, so another row needs a taller column or smaller
    /// rows.
    /// </summary>
    private static void BuildControls(RectTransform root, AudioSource sound, AudioClip click, AudioClip whoosh, ParticleSystem burst, Animator badge)
    {
        var panel = Panel(root, "Controls", "Controls", 40, 40, 600, 910);
        var column = Box(panel, "Column", 30, 30, 540, 790);
        var layout = column.gameObject.AddComponent<VerticalLayoutGroup>();
        layout.spacing = 22;
        layout.stretchAcross = true;

        var play = Button(column, "Play sound", "Play sound  ♪", WidgetPalette.Orange, 540, 84);
        play.onClick.AddListener(sound.Play);
        var bursts = Button(column, "Burst", "Particle burst  ★", WidgetPalette.Teal, 540, 84);
        bursts.onClick.AddListener(() =>
        {
            burst.Emit(120);
            sound.PlayOneShot(whoosh);
        });
        var animate = Button(column, "Animate", "Animate badge  ▶", WidgetPalette.Purple, 540, 84);
        animate.onClick.AddListener(() =>
        {
            // The trigger name must match the one BadgeController gives its any-state transition.
            badge.SetTrigger("Pop");
            sound.PlayOneShot(click);
        });
        Button(column, "Disabled", "Disabled", WidgetPalette.Grey, 540, 84).interactable = false;

        var sliderRow = UiObjects.Create("Volume", column);
        sliderRow.sizeDelta = new Vector2(540, 100);
        var sliderLabel = Label(Box(sliderRow, "Label", 0, 56, 540, 44), "Volume", 30, WidgetPalette.Cream, Alignment.MiddleLeft);
        var slider = BuildSlider(Box(sliderRow, "Slider", 10, 0, 520, 48));

        var barRow = UiObjects.Create("Bar", column);
        barRow.sizeDelta = new Vector2(540, 48);
        Block(Fill(barRow, "Track"), WidgetPalette.Track, 24);
        // The inset of 5 leaves a bar 48 - 10 = 38 high, and a radius of 19 is half of that, which
        // makes the ends round.
        var fill = Block(Fill(barRow, "Fill", 5), WidgetPalette.Header, 19);
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        var barLabel = Label(Fill(barRow, "Label"), "Loading", 26, WidgetPalette.Ink);
        barLabel.shadowColor = new Color(1, 1, 1, 0.4f);

        var paragraph = UiObjects.Create("Paragraph", column);
        paragraph.sizeDelta = new Vector2(540, 170);
        var text = Label(paragraph, "Texts wrap at spaces and break at tags: this sentence is long enough to wrap.<br>Accents é è ñ ü ß ø — symbols ★ ♥ ✓ € …", 27, WidgetPalette.Cream, Alignment.UpperLeft);
        text.lineSpacing = 1.25f;

        var readout = panel.gameObject.AddComponent<SliderReadout>();
        readout.slider = slider;
        readout.label = sliderLabel;
        readout.bar = fill;
        readout.barLabel = barLabel;
        // Sets the starting value without raising the slider's change event.
        slider.SetValueWithoutNotify(0.75f);
    }

    /// <summary>
    /// The sizes are offsets from stretched parents. In the 520 by 48 area the track is 24 high,
    /// and the fill and handle areas are 496 wide, 12 in from each end.
    /// </summary>
    private static Slider BuildSlider(RectTransform area)
    {
        var track = Fill(area, "Track");
        track.sizeDelta = new Vector2(0, -24);
        Block(track, WidgetPalette.Track, 12, raycast: true);
        var fillArea = Fill(area, "Fill Area");
        fillArea.sizeDelta = new Vector2(-24, -24);
        var fillRect = Fill(fillArea, "Fill");
        // Adds 24 to whatever width the slider gives the fill: at zero a full round cap of 24
        // remains, and at the maximum 496 + 24 = 520 matches the track.
        fillRect.sizeDelta = new Vector2(24, 0);
        Block(fillRect, WidgetPalette.Orange, 12);
        var handleArea = Fill(area, "Handle Area");
        handleArea.sizeDelta = new Vector2(-24, 0);
        var handle = UiObjects.Create("Handle", handleArea);
        handle.anchorMin = new Vector2(0, 0.5f);
        handle.anchorMax = new Vector2(0, 0.5f);
        handle.sizeDelta = new Vector2(48, 48);
        // The handle and the track take pointer hits; the fill and the dot do not ask for them.
        Block(handle, WidgetPalette.Cream, 24, raycast: true);
        var knob = Fill(handle, "Dot", 14);
        Block(knob, WidgetPalette.Orange, 10);
        var slider = area.gameObject.AddComponent<Slider>();
        slider.fillRect = fillRect;
        slider.handleRect = handle;
        slider.targetGraphic = handle.GetComponent<Image>();
        return slider;
    }

    private static void BuildCards(RectTransform root, AudioSource sound, AudioClip coin)
    {
        var panel = Panel(root, "Characters", "Characters — drag the strip", 680, 500, 1200, 450);
        // A card's height of 318 plus 16 of padding above and below fills the 350 of the viewport.
        // Twelve cards need 12 × 240 + 11 × 20 + 36 = 3136 across, against 1152 visible, so the
        // strip scrolls sideways only.
        var (_, content) = ScrollView(panel, "Viewport", 24, 24, 1152, 350, vertical: false, new RectOffset(18, 18, 16, 16), 20);

        var template = CardTemplate(sound, coin);
        string[] names = ["Ada", "Bruno", "Chloé", "Dmitri", "Eun-ji", "Farah", "Gus", "Hélène", "Ivo", "Jun", "Kofi", "Lena"];
        for (var i = 0; i < names.Length; i++)
        {
            var card = EngineObject.Instantiate(template, content);
            card.name = names[i];
            var c = card.GetComponent<GalleryCard>()!;
            c.nameText!.text = names[i];
            c.priceText!.text = $"{(i + 1) * 250} ●";
            // The paths given to Find are the object names set in CardTemplate; renaming one there
            // makes the lookup return null and this loop throw.
            card.transform.Find("Band")!.GetComponent<Image>()!.color = GalleryPalette.Cards[i % GalleryPalette.Cards.Length];
            // The shift by five keeps the helmet's colour apart from the band's: card 7 has band
            // colour 7 and helmet colour (7 + 5) % 12 = 0.
            card.transform.Find("Band/Face")!.GetComponent<Image>()!.sprite = GalleryArt.Rider(GalleryPalette.Cards[(i + 5) % GalleryPalette.Cards.Length]);
            // The two runs always add up to three stars: for i = 4 the remainder is 1, giving two
            // filled and one empty.
            card.transform.Find("Stars")!.GetComponent<Text>()!.text = new string('★', 1 + i % 3) + new string('☆', 2 - i % 3);
        }
    }

    /// <summary>A card made once and copied for every character; its button's listener follows each copy.</summary>
    private static GameObject CardTemplate(AudioSource sound, AudioClip coin)
    {
        var card = GameObject.CreateTemplate("Card");
        var rt = card.AddComponent<RectTransform>();
        rt.sizeDelta = new Vector2(240, 318);
        Block(rt, WidgetPalette.Cream, 24, raycast: true);
        // The band ends at 150 + 168 = 318, the top of the card. The face is centred in it, with
        // 50 free on either side and 14 above and below.
        var band = Box(rt, "Band", 0, 150, 240, 168);
        Block(band, WidgetPalette.Red, 24);
        var face = Box(band, "Face", 50, 14, 140, 140);
        var faceImage = Block(face, Color.white);
        faceImage.preserveAspect = true;
        var name = Label(Box(rt, "Name", 10, 100, 220, 48), "Name", 32, WidgetPalette.Ink);
        name.shadowColor = Color.clear;
        var stars = Label(Box(rt, "Stars", 10, 66, 220, 36), "★★☆", 28, WidgetPalette.Orange);
        stars.shadowColor = Color.clear;
        // The label starts empty because BuildCards writes each copy's price into it.
        var buy = Button(rt, "Buy", "", WidgetPalette.Teal, 200, 52, 28);
        var buyRect = (RectTransform)buy.transform;
        buyRect.anchorMin = new Vector2(0.5f, 0);
        buyRect.anchorMax = new Vector2(0.5f, 0);
        buyRect.pivot = new Vector2(0.5f, 0);
        // The button stands 14 above the card's lower edge and is 52 high, so it ends at 66, where
        // the stars begin.
        buyRect.anchoredPosition = new Vector2(0, 14);
        var behaviour = card.AddComponent<GalleryCard>();
        behaviour.nameText = name;
        // The price is the buy button's own label, so GalleryCard.Buy turns the text on the button
        // itself into "Owned ✓".
        behaviour.priceText = buy.transform.Find("Face/Label")!.GetComponent<Text>();
        behaviour.buyButton = buy;
        behaviour.sound = sound;
        behaviour.buySound = coin;
        buy.onClick.AddListener(behaviour.Buy);
        return card;
    }

    private static void BuildPreview(RectTransform root)
    {
        var panel = Panel(root, "Preview", "Live preview", 680, 40, 560, 430);
        var frame = Box(panel, "Frame", 24, 24, 512, 320);
        Block(frame, WidgetPalette.PanelDeep, 20);
        // The texture is 1.5 times the frame's 512 by 320, in the same 1.6 proportion.
        var target = new RenderTexture(768, 480) { name = "Preview" };
        var picture = Fill(frame, "Picture", 8).gameObject.AddComponent<RawImage>();
        picture.texture = target;
        picture.raycastTarget = false;

        // Each object below sets the preview layer for itself. One left out would be missing from
        // the preview, as its camera draws this layer alone, and no longer hidden from the main
        // camera.
        var stand = new GameObject("Preview Stand") { layer = PreviewLayer };
        // The stand is far off to the side of the main scene as well; everything in the preview is
        // placed relative to it.
        stand.transform.position = new Vector3(500, 0, 0);
        var cameraObject = new GameObject("Preview Camera", stand.transform) { layer = PreviewLayer };
        cameraObject.transform.localPosition = new Vector3(0, 0.4f, -10);
        var camera = cameraObject.AddComponent<Camera>();
        // Half the height of the view: with the camera at 0.4 it shows y from -1.3 to 2.1 and is
        // 3.4 × 1.6 = 5.44 wide, well inside the ground's 8.
        camera.orthographicSize = 1.7f;
        camera.cullingMask = 1 << PreviewLayer;
        camera.backgroundColor = Color.Hex("#3A506B");
        camera.targetTexture = target;
        camera.depth = -1;
        SpriteRenderer.Create("Ground", new Vector3(0, -0.95f, 0), GalleryArt.Ground(), "Road", stand.transform).gameObject.layer = PreviewLayer;
        var bike = new GameObject("Bike", stand.transform) { layer = PreviewLayer };
        bike.transform.localPosition = new Vector3(0, -0.35f, 0);
        SpriteRenderer.Create("Frame", Vector3.Zero, GalleryArt.BikeFrame(), "Car", bike.transform).gameObject.layer = PreviewLayer;
        // The wheels sit at the two lower ends of the BikeFrame drawing, and their sorting order
        // puts them in front of the frame.
        foreach (var x in new[] { -1.1f, 1.1f })
        {
            var wheel = SpriteRenderer.Create("Wheel", new Vector3(x, 0, 0), BackdropArt.Wheel(), "Car", bike.transform);
            wheel.sortingOrder = 1;
            wheel.gameObject.layer = PreviewLayer;
            wheel.gameObject.AddComponent<Turntable>();
        }
        // Starts from the position set above, so the bike bobs between y = -0.35 and -0.2 forever,
        // 0.6 s each way. Moving locally keeps it on the stand.
        Tweens.MoveLocal(bike.transform, new Vector3(0, -0.2f, 0), 0.6f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetUpdate(true);
    }

    /// <summary>
    /// The panel is not solid, so its middle stays open for the particles, which are world objects.
    /// The band and edges below supply the frame that a solid panel would have had.
    /// </summary>
    private static RectTransform BuildStage(RectTransform root, out Animator badgeAnimator)
    {
        var panel = Panel(root, "Stage", "Particles & animation", 1280, 40, 600, 430, solid: false);
        var band = Box(panel, "Band", 0, 360, 600, 70);
        Block(band, WidgetPalette.Panel, 30);
        // Moved to the front of the child list so that the panel's title, made earlier, comes
        // after the band and is not covered by it.
        band.SetAsFirstSibling();
        // Bottom, left and right edges; the band closes the top. The sides reach 370, which is 10
        // into the band that starts at 360.
        foreach (var (x, y, w, h) in new[] { (0f, 0f, 600f, 8f), (0f, 0f, 8f, 370f), (592f, 0f, 8f, 370f) })
            Block(Box(panel, "Edge", x, y, w, h), WidgetPalette.Panel);

        var glow = Box(panel, "Glow", 380, 140, 260, 260).gameObject.AddComponent<Image>();
        glow.texture = Texture2D.SoftCircle(64, WidgetPalette.Cream);
        glow.raycastTarget = false;
        var meter = Box(panel, "Meter", 440, 200, 140, 140);
        Block(Fill(meter, "Back"), WidgetPalette.Panel, 70);
        // The ring is a filled disc of radius 60 under a hole of radius 40, so a rim 20 wide is
        // visible.
        var ring = Block(Fill(meter, "Ring", 10), WidgetPalette.Header, 60);
        ring.type = ImageType.Filled;
        ring.fillMethod = FillMethod.Radial360;
        ring.fillOrigin = 2;
        Block(Fill(meter, "Hole", 30), WidgetPalette.PanelDeep, 40);
        var radial = meter.gameObject.AddComponent<RadialMeter>();
        radial.ring = ring;
        radial.label = Label(Fill(meter, "Value"), "0 %", 28, WidgetPalette.Cream);

        var badge = Box(panel, "Badge", 30, 250, 170, 80);
        Block(badge, WidgetPalette.Red, 40);
        Label(Fill(badge, "Text"), "NEW!", 36, Color.white);
        badge.pivot = new Vector2(0.5f, 0.5f);
        // With the pivot moved to the centre, the position must name the centre: 30 + 170 / 2 =
        // 115 and 250 + 80 / 2 = 290. The badge stays in place but now turns and swells about its
        // middle.
        badge.anchoredPosition = new Vector2(115, 290);
        // Must sit on the same object as the Animator, whose pop clip calls PopFinished by name.
        // Its label belongs to the panel instead, so it does not sway with the badge.
        var counter = badge.gameObject.AddComponent<BadgeCounter>();
        counter.label = Label(Box(panel, "Pops", 30, 200, 200, 40), "Pops: 0", 28, WidgetPalette.Ink, Alignment.MiddleCenter);
        counter.label.shadowColor = new Color(1, 1, 1, 0.5f);
        badgeAnimator = badge.gameObject.AddComponent<Animator>();
        badgeAnimator.controller = BadgeController();
        // Keeps the badge moving when the game's time scale is changed or zero.
        badgeAnimator.updateMode = AnimatorUpdateMode.UnscaledTime;
        return panel;
    }

    /// <summary>The badge idles with a gentle sway; "Pop" swells and flashes it, and the pop's end is counted.</summary>
    private static AnimatorController BadgeController()
    {
        var idle = new AnimationClip("Idle", 2.4f, loop: true);
        // Key times are fractions of the clip, so 0.5 is 1.2 s in. The first and last angles are
        // equal, which lets the loop restart without a jump.
        idle.Track("", AnimatedProperty.LocalAngle).Key(0, -4f, Ease.InOutSine).Key(0.5f, 4f, Ease.InOutSine).Key(1, -4f);
        var pop = new AnimationClip("Pop", 0.45f);
        // The peak comes at 0.35 × 0.45, about 0.16 s, and the scale is back to one at the end.
        pop.Track("", AnimatedProperty.LocalScale).Key(0, Vector3.One, Ease.OutQuad).Key(0.35f, new Vector3(1.4f, 1.4f, 1), Ease.InOutSine).Key(1, Vector3.One);
        // Ends on the red that BuildStage gives the badge, so no tint remains after the flash.
        pop.Track("", AnimatedProperty.Color).Key(0, WidgetPalette.Header).Key(1, WidgetPalette.Red);
        // A single key holds the badge upright for the length of the pop, in place of the idle
        // sway.
        pop.Track("", AnimatedProperty.LocalAngle).Key(0, 0f);
        pop.Event(1, nameof(BadgeCounter.PopFinished));
        var controller = new AnimatorController("Badge") { defaultState = "Idle" };
        controller.AddState("Idle", idle);
        // The next state brings the badge back to its sway with no further trigger.
        controller.AddState("Pop", pop, next: "Idle");
        controller.AddAnyStateTransition("Pop", "Pop");
        return controller;
    }

    private static ParticleSystem BuildParticles(RectTransform stage)
    {
        var burstObject = new GameObject("Burst");
        var burst = burstObject.AddComponent<ParticleSystem>();
        // Nothing is emitted until the Burst button or GalleryAutoplay calls Emit.
        burst.playOnAwake = false;
        // Leaves room for overlapping bursts: three presses of the button at 120 each make 360.
        burst.maxParticles = 400;
        burst.startLifetime = new Vector2(1.1f, 1.9f);
        burst.startSpeed = new Vector2(3, 7.5f);
        burst.startSize = new Vector2(0.12f, 0.26f);
        burst.spread = 110;
        burst.gravityModifier = 0.6f;
        burst.drag = 0.8f;
        burst.startColor = Color.Hex("#FFD166");
        burst.startColorAlt = Color.Hex("#EF476F");
        // Opaque for the first half of a particle's life, then fading out to nothing.
        burst.colorOverLifetime = [Color.white, Color.white, new Color(1, 1, 1, 0)];
        burst.sizeOverLifetime = new Vector2(1, 0.4f);
        burst.shape = ParticleShape.Square;
        burst.startAngularVelocity = new Vector2(-360, 360);
        burst.sortingLayerName = "Effect";
        var emitter = burstObject.AddComponent<StageEmitter>();
        emitter.anchor = stage;
        emitter.point = new Vector2(0.5f, 0.3f);

        // The streaks need no outside call, so only the burst is returned. At 14 a second, each
        // living about 1 s, roughly 14 are in the air at once.
        var airObject = new GameObject("Air");
        var air = airObject.AddComponent<ParticleSystem>();
        air.rateOverTime = 14;
        air.startLifetime = new Vector2(0.8f, 1.2f);
        air.startSpeed = new Vector2(2.5f, 4);
        air.startSize = new Vector2(0.05f, 0.08f);
        air.spread = 16;
        air.radius = 1.2f;
        air.shape = ParticleShape.Streak;
        air.startColor = new Color(1, 1, 1, 0.8f);
        air.startColorAlt = new Color(0.8f, 0.95f, 1, 0.6f);
        // Transparent at both ends, so the streaks fade in and out instead of popping.
        air.colorOverLifetime = [new Color(1, 1, 1, 0), Color.white, new Color(1, 1, 1, 0)];
        air.sortingLayerName = "Effect";
        var airEmitter = airObject.AddComponent<StageEmitter>();
        airEmitter.anchor = stage;
        airEmitter.point = new Vector2(0.5f, 0.02f);
        return burst;
    }
}
