using System.Numerics;
using Wuzzletop.Content.Creatures;
using Wuzzletop.Content.Models;
using Wuzzletop.Content.Theme;
using Wuzzletop.Engine.Animation;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Game.screens;
using Wuzzletop.Game.world;

namespace Wuzzletop.Content.Screens;

public static partial class ViewerScreen
{
    /// <summary>The turntable and its camera, far below the ship and the islands, out of sight of
    /// every other camera and with nothing else in its own view. Each race has its model; the page
    /// shows one at a time.</summary>
    static void BuildStage(scr_viewer page)
    {
        var stage = new SceneObject("Album Stage") { layer = StageLayer };
        stage.transform.LocalPosition = StagePlace;
        var turntable = new SceneObject("Turntable", stage.transform);
        page.turntable = turntable.transform;
        var plinth = Plinth();
        var plinthObject = new SceneObject("Plinth", turntable.transform);
        var r = plinthObject.AddComponent<MeshRenderer>();
        r.mesh = plinth;
        r.material = ModelKit.Soft("album plinth");
        plinthObject.AddComponent<MeshOwner>().Own(plinth);
        ModelKit.Glow("Plinth glow", stage.transform, new Vector3(0, 0.02f, 0), Palette.Light.WithAlpha(0.25f), 2.2f);

        page.creatures = new creature?[4];
        for (var race = 0; race < 4; race++)
        {
            var holder = new SceneObject("Place " + race, turntable.transform);
            // A creature faces its own −x: turned so that it looks past the camera's left shoulder.
            holder.transform.LocalEuler = new Vector3(0, -60, 0);
            var look = CreatureModel.Build(holder.transform, "Album Creature " + race);
            var c = look.gameObject.AddComponent<creature>();
            c.animator = look.gameObject.GetComponent<Animator>();
            page.creatures[race] = c;
            look.transform.parent!.parent!.gameObject.SetActive(false);
        }

        var eye = new SceneObject("Album Camera", stage.transform);
        eye.transform.LocalPosition = new Vector3(0, 0.78f, -4.3f);
        // Aimed a little lower than the plinth's middle, so that its rim stands clear above the
        // row along the picture's bottom.
        eye.transform.LocalEuler = new Vector3(6.4f, 0, 0);
        var camera = eye.AddComponent<Camera>();
        camera.fieldOfView = 26.9f;
        camera.nearClipPlane = 0.5f;
        camera.farClipPlane = 12;
        camera.cullingMask = 1 << StageLayer;
        camera.clearToSky = false;
        camera.backgroundColor = Color.Hex("#232863");
        camera.targetTexture = new RenderTexture((int)PictureSize.X, (int)PictureSize.Y);
        camera.enabled = false;
        page.creatureCamera = camera;
        page.creatureImage!.texture = camera.targetTexture;
        turntable.SetActive(false);
    }

    /// <summary>A low round plinth with a bevelled rim and a lighter top.</summary>
    static Mesh Plinth()
    {
        var mesh = MeshKit.Lathe(
        [
            new Vector2(0.62f, -0.12f), new Vector2(0.66f, -0.08f), new Vector2(0.66f, -0.03f),
            new Vector2(0.62f, 0), new Vector2(0, 0),
        ], Color.Hex("#3A4290"), 40, 0.2f);
        mesh.name = "album plinth";
        return mesh;
    }
}
