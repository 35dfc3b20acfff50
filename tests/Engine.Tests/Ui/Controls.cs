/*
 * Builds the slider, scroll view and input field that the tests drive, out of scene objects and
 * the game's sprites. Each builder starts from a framed image made by UiWorld.Box, adds the
 * control component to it, hangs the inner rectangles below it and assigns these to the control,
 * which is then returned. Positions given to UiWorld.Box and UiWorld.Button count from the
 * parent's lower left corner with y upwards. No frame is run here, so a caller runs one before
 * relying on laid-out positions.
 */
using System.Numerics;
using Wuzzletop.Engine.Assets;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;

namespace Wuzzletop.Engine.Tests.Ui;

/// <summary>Sliders, scroll views and input fields built as content would build them, with the game's sprites.</summary>
public static class Controls
{
    /// <summary>A slider whose track spans its whole rectangle, so a point at t of its width is value t.</summary>
    public static Slider Slider(Transform parent, Vector2 centre, Vector2 size)
    {
        var track = UiWorld.Box<Image>("Slider", parent, centre, size);
        track.sprite = Sprites.Load("panels/slider_track");
        track.type = ImageType.Sliced;
        var slider = track.AddComponent<Slider>();
        slider.targetGraphic = track;

        var fillArea = SceneObject.Ui("Fill Area", track.transform).uiTransform;
        fillArea.Fill();
        var fill = SceneObject.Ui("Fill", fillArea);
        fill.uiTransform.Fill();
        var fillImage = fill.AddComponent<Image>();
        fillImage.sprite = Sprites.Load("panels/button_confirm");
        fillImage.type = ImageType.Sliced;
        // The fill lies over the track, so it must not take the pointer in the track's place.
        fillImage.raycastTarget = false;
        slider.fillRect = fill.uiTransform;

        var handleArea = SceneObject.Ui("Handle Area", track.transform).uiTransform;
        handleArea.Fill();
        var handle = SceneObject.Ui("Handle", handleArea);
        // The box for the knob is twice as wide as the track is high: a 600 × 40 track gets 80 ×
        // 40. The sprite keeps its own proportions inside that box.
        handle.uiTransform.sizeDelta = new Vector2(size.Y * 2, size.Y);
        var knob = handle.AddComponent<Image>();
        knob.sprite = Sprites.Load("panels/slider_knob");
        knob.preserveAspect = true;
        slider.handleRect = handle.uiTransform;
        slider.value = 0;
        return slider;
    }

    /// <summary>A vertical scroll view with a list of buttons, one under the other, 100 units apart, the first at the top.</summary>
    public static ScrollRect ScrollView(Transform parent, Vector2 centre, Vector2 size, int buttons, List<string> clicks)
    {
        var frame = UiWorld.Box<Image>("Scroll View", parent, centre, size);
        frame.sprite = Sprites.Load("panels/panel");
        frame.type = ImageType.Sliced;
        var scroll = frame.AddComponent<ScrollRect>();

        var viewport = SceneObject.Ui("Viewport", frame.transform);
        viewport.uiTransform.Fill();
        // On a stretched rectangle sizeDelta is added to the parent's size, so the viewport keeps
        // 20 units free on each side: a 480 × 640 frame leaves 440 × 600.
        viewport.uiTransform.sizeDelta = new Vector2(-40, -40);
        viewport.AddComponent<RectMask>();
        viewport.AddComponent<Image>().color = Graphics.Color.clear;
        scroll.viewport = viewport.uiTransform;

        var content = SceneObject.Ui("Content", viewport.uiTransform).uiTransform;
        // Anchored along the viewport's top edge with the pivot at the top, the content takes the
        // viewport's width and hangs down from there. Twelve buttons make it 1200 units high.
        content.anchorMin = new Vector2(0, 1);
        content.anchorMax = Vector2.One;
        content.pivot = new Vector2(0.5f, 1);
        content.sizeDelta = new Vector2(0, buttons * 100);
        content.anchoredPosition = Vector2.Zero;
        scroll.content = content;

        // This is the viewport's width and repeats its inset of 40; change both together or the
        // buttons sit off centre.
        var width = size.X - 40;
        for (var i = 0; i < buttons; i++)
        {
            // Heights count from the content's bottom, so the first row gets the largest: of 12
            // rows, row 0 is centred at 1150 and row 11 at 50. A height of 90 in steps of 100
            // leaves gaps of 10.
            var b = UiWorld.Button("Item " + i, content, new Vector2(width / 2, buttons * 100 - 50 - i * 100), new Vector2(width - 20, 90), clicks);
            b.image!.sprite = Sprites.Load("panels/button_neutral");
            b.image.type = ImageType.Sliced;
            var label = UiWorld.Box<Text>("Label", b.transform, new Vector2((width - 20) / 2, 45), new Vector2(width - 60, 80));
            // Labels count from 1 but object names from 0, so the button named "Item 0" reads
            // "Item 1".
            label.text = "Item " + (i + 1);
            label.alignment = TextAnchor.MiddleCenter;
            label.color = Graphics.Color.Hex("#FFF6E5");
            label.raycastTarget = false;
        }
        return scroll;
    }

    /// <summary>A one-line field with its text and a placeholder inset from the frame.</summary>
    public static InputField InputField(Transform parent, Vector2 centre, Vector2 size)
    {
        var frame = UiWorld.Box<Image>("Input", parent, centre, size);
        frame.sprite = Sprites.Load("panels/input_field");
        frame.type = ImageType.Sliced;
        var field = frame.AddComponent<InputField>();
        field.targetGraphic = frame;

        Text Line(string name)
        {
            var o = SceneObject.Ui(name, frame.transform);
            o.uiTransform.Fill();
            // Leaves 30 units free at the left and right and 10 above and below, so a 600 × 96
            // field has 540 × 76 for its text.
            o.uiTransform.sizeDelta = new Vector2(-60, -20);
            var t = o.AddComponent<Text>();
            t.alignment = TextAnchor.MiddleLeft;
            t.horizontalOverflow = HorizontalWrap.Overflow;
            t.fontSize = 40;
            t.color = Graphics.Color.Hex("#171A3A");
            t.raycastTarget = false;
            return t;
        }
        var placeholder = Line("Placeholder");
        placeholder.text = "Name";
        // Replaces the dark colour that Line gives both texts, so the placeholder looks different
        // from typed text.
        placeholder.color = Graphics.Color.Hex("#7C8099");
        field.placeholder = placeholder;
        field.textComponent = Line("Text");
        return field;
    }
}
