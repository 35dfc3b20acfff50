using System.Numerics;
using Wuzzletop.Content.Creatures;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.screens;
using Wuzzletop.Game.world;

namespace Wuzzletop.Content.Screens;

/// <summary>
/// The photo corner for the profiles' pictures: one creature of each race on a little stage far
/// below the world, and a camera that looks at its face. Each profile's card shows its picture.
/// </summary>
public static class Selfies
{
    const int Size = 256;
    static readonly Vector3 Stage = new(0, -5000, 0);

    /// <summary>The card's background, so the picture sits on the card without a seam.</summary>
    static readonly Color Backdrop = Color.Hex("#F1E8D8");

    public static creatureSelfies Build(saveSlot[] cards)
    {
        var root = new SceneObject("Creature Selfies");
        root.transform.LocalPosition = Stage;
        var camera = new SceneObject("Selfie Camera", root.transform);
        // Far enough back that tall ears and a sail stay inside the picture.
        camera.transform.LocalPosition = new Vector3(0, 0.62f, -1.9f);
        camera.transform.LocalEuler = new Vector3(6, 0, 0);
        var eye = camera.AddComponent<Camera>();
        eye.fieldOfView = 38;
        eye.nearClipPlane = 0.1f;
        eye.farClipPlane = 20;
        eye.clearToSky = false;
        eye.backgroundColor = Backdrop;
        eye.enabled = false;
        var photos = new creature[4];
        for (var race = 0; race < photos.Length; race++)
        {
            var place = new SceneObject("Photo " + race, root.transform);
            // A creature faces its own −x: turned so that it looks a little past the camera.
            place.transform.LocalEuler = new Vector3(0, -75, 0);
            var look = CreatureModel.Build(place.transform);
            var c = look.gameObject.AddComponent<creature>();
            c.animator = look.gameObject.GetComponent<Engine.Animation.Animator>();
            photos[race] = c;
            look.transform.parent!.gameObject.SetActive(false);
        }
        var selfies = root.AddComponent<creatureSelfies>();
        selfies.creatureProfilCam = eye;
        selfies.photoCreatures = photos;
        selfies.ready = c => c.look is not CreatureLook { Building: true };
        for (var i = 0; i < creatureSelfies.slots; i++)
        {
            var texture = new RenderTexture(Size, Size) { name = "selfie " + (i + 1) };
            selfies.textureProfiles[i] = texture;
            if (i < cards.Length && SlotCard.SelfieOf(cards[i]).GetComponent<RawImage>() is { } picture)
                picture.texture = texture;
        }
        return selfies;
    }
}
