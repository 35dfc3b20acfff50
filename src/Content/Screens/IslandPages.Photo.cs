using System.Numerics;
using Wuzzletop.Content.Theme;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.effects;
using Wuzzletop.Game.screens;
using Wuzzletop.Game.ui;
using static Wuzzletop.Content.Theme.Ui;

namespace Wuzzletop.Content.Screens;

// The photo page: a finder's corner marks round the picture and the shutter.
public static partial class IslandPages
{
    public static void BuildPhoto(Transform canvas)
    {
        scr_cam? page = null;
        Content<scr_cam>(contentNames.cam, Motion.Fade, c =>
            {
                page = c;
                c.canvas = canvas.gameObject.GetComponent<Canvas>();
            },
                Viewfinder(),
                new Node("Shutter").Sized(300, 230).BottomRight(60).Add(
                    // A shutter goes off as the finger goes down, as a camera's does.
                    IconButton<buttonDown>("island/icon_photo", b => b.onDown.AddListener(() => page?.editorTakePicture()))
                        .Sounding().Sized(150, 162).Top(0)
                        .Add(Label("scr_cam_btn_take", 34, Palette.Cream, 300).Bottom(-62).With<TextHalo>())))
            .Build(canvas);
    }

    /// <summary>Four corner marks round the picture, as a camera's finder shows them.</summary>
    static Node Viewfinder()
    {
        var frame = new Node("Viewfinder").Sized(1300, 660).Centred(new Vector2(-150, -10));
        foreach (var corner in new[] { new Vector2(0, 0), new Vector2(1, 0), new Vector2(0, 1), new Vector2(1, 1) })
        {
            frame.Add(Bar(corner, new Vector2(110, 12)));
            frame.Add(Bar(corner, new Vector2(12, 110)));
        }
        return frame;
    }

    static Node Bar(Vector2 corner, Vector2 size) =>
        new Node("Corner").Sized(size.X, size.Y).Pinned(corner)
            .With<Image>(i =>
            {
                i.color = Palette.Cream.WithAlpha(0.85f);
                i.raycastTarget = false;
            });
}
