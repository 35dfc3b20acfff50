using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Platform;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Game.core;

namespace Wuzzletop.Game.world;

/// <summary>
/// The pictures of the profiles: the last creature of each profile posed, one at a time, in front
/// of a camera of its own, which draws it once into that profile's picture.
/// </summary>
public class creatureSelfies : Component
{
    public const int slots = 3;

    public Camera? creatureProfilCam;
    public RenderTexture?[] textureProfiles = new RenderTexture?[slots];

    /// <summary>One photo creature per race.</summary>
    public creature?[] photoCreatures = [];
    public int currentSelfie = -1;
    public bool takePicture;

    /// <summary>Whether a posed creature's body is finished, so the picture does not catch it half made.</summary>
    public Func<creature, bool> ready = static _ => true;

    public static creatureSelfies? instance => Sole<creatureSelfies>.Current;
    public static readonly string[] selfies = new string[slots];

    static creatureSelfies() => ProcessState.OnReset(static () =>
    {
        Array.Fill(selfies, "");
    });

    protected override void Awake()
    {
        Sole<creatureSelfies>.Claim(this);
        if (creatureProfilCam != null)
            creatureProfilCam.enabled = false;
    }

    protected override void OnDestroy() => Sole<creatureSelfies>.Release(this);

    /// <summary>Reads every profile's last creature and starts the pictures.</summary>
    public static void createSelfies()
    {
        if (instance == null)
            return;
        var active = saveGame.activeSaveSlot;
        for (var i = 0; i < slots; i++)
        {
            saveGame.setSaveSlot(i);
            selfies[i] = saveGame.getString(island3d.lastCreatureKey, "");
        }
        saveGame.setSaveSlot(active);
        instance.currentSelfie = 0;
    }

    public static bool hasSelfie(int _slot) => _slot is >= 0 and < slots && !string.IsNullOrEmpty(selfies[_slot]);

    protected override void Update()
    {
        if (currentSelfie < 0)
            return;
        if (currentSelfie >= slots)
        {
            foreach (var c in photoCreatures)
                c?.transform.parent?.gameObject.SetActive(false);
            if (creatureProfilCam != null)
                creatureProfilCam.enabled = false;
            currentSelfie = -1;
            return;
        }
        if (takePicture)
        {
            // The picture was drawn after the last frame; the camera rests until the next pose.
            if (creatureProfilCam != null)
                creatureProfilCam.enabled = false;
            takePicture = false;
            currentSelfie++;
            return;
        }
        var record = selfies[currentSelfie];
        if (string.IsNullOrEmpty(record))
        {
            currentSelfie++;
            return;
        }
        var fields = record.Split(saveGameManager.separatorCreature);
        var race = fields.Length > 1 && int.TryParse(fields[1], out var r) ? r : 0;
        creature? posed = null;
        for (var i = 0; i < photoCreatures.Length; i++)
        {
            var holder = photoCreatures[i]?.transform.parent?.gameObject;
            holder?.SetActive(i == race);
            if (i == race)
                posed = photoCreatures[i];
        }
        if (posed == null)
        {
            currentSelfie++;
            return;
        }
        if (!posed.hasValues || posed.creatureSave != record)
        {
            posed.loadSave(record);
        }
        if (!ready(posed))
            return;
        if (creatureProfilCam != null)
        {
            creatureProfilCam.targetTexture = textureProfiles[currentSelfie];
            creatureProfilCam.enabled = true;
        }
        takePicture = true;
    }
}
