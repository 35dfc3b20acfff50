using Wuzzletop.Engine.Audio;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Timelines;
using Wuzzletop.Game.core;
using Wuzzletop.Game.ui;

namespace Wuzzletop.Game.world;

/// <summary>
/// The game scene's UI manager, with what the game needs around the interface: the station link,
/// the voice-over player and the 3D cameras' far clip, cut short while full-screen interface hides
/// the 3D scene. Everything reaches it as <see cref="instance"/>, so its creation step runs first.
/// </summary>
public partial class manager : uiManager
{
    /// <summary>Far clip while covered: just past the near plane, so the cameras draw next to nothing.</summary>
    const float CoveredClipDepth = 0.1f;

    /// <summary>Virtual cameras have no near plane of their own; the real camera's default applies.</summary>
    const float LensNearClip = 0.3f;

    public Camera?[] cameras = [];
    public VirtualCamera?[] vCameras = [];
    public int minSensors = 2;
    public int maxSensors = 4;
    public float voiceoverVolume = 1;
    public string deviceName = "Wuzzletop";
    public string serviceUUID = "fff0";
    public string subscribeCharacteristic = "fff4";
    public float[] farclip = [];
    public float[] vFarclip = [];
    public bool lastBackground;
    public SoundSource? audiosource;

    public static manager? instance => Sole<manager>.Current;

    protected override void Awake()
    {
        Sole<manager>.Claim(this);
        connectSensorHooks();
        localization.nestedSwitchSource = nestedSwitch;
        farclip = new float[cameras.Length];
        for (var i = 0; i < cameras.Length; i++)
            if (cameras[i] is { } camera)
                farclip[i] = camera.farClipPlane;
        vFarclip = new float[vCameras.Length];
        for (var i = 0; i < vCameras.Length; i++)
            if (vCameras[i] is { } lens)
                vFarclip[i] = lens.farClipPlane;
    }

    static bool? nestedSwitch() => instance?.useNestedLocalization;

    protected override void Start()
    {
        base.Start();
        startStation();
    }

    protected override void Update()
    {
        base.Update();
        followCover();
        if (audiosource != null)
            audiosource.volume = soundManager.getSoundVolume() * voiceoverVolume;
    }

    protected override void OnDestroy() => Sole<manager>.Release(this);

    /// <summary>Switches the far clips only when the covered state changes, so a camera that other
    /// code has changed in between keeps its value.</summary>
    void followCover()
    {
        var covered = noBackgroundNeeded > 0 || backgroundOpen;
        if (covered == lastBackground)
            return;
        lastBackground = covered;
        if (farclip.Length < cameras.Length)
            return;
        for (var i = 0; i < cameras.Length; i++)
            if (cameras[i] is { } camera)
                camera.farClipPlane = covered ? camera.nearClipPlane + CoveredClipDepth : farclip[i];
        for (var i = 0; i < vCameras.Length && i < vFarclip.Length; i++)
            if (vCameras[i] is { } lens)
                lens.farClipPlane = covered ? LensNearClip + CoveredClipDepth : vFarclip[i];
    }

    /// <summary>Plays a voice-over from its start on the manager's own player.</summary>
    public void playVoiceover(SoundClip _clip)
    {
        if (audiosource == null)
        {
            audiosource = AddComponent<SoundSource>();
            audiosource.volume = soundManager.getSoundVolume() * voiceoverVolume;
        }
        audiosource.Stop();
        audiosource.clip = _clip;
        audiosource.Play();
        guideTalks(_clip);
    }

    public void abortVoiceover() => audiosource?.Stop();

    // The station link and the laboratory's guide fill these in.
    partial void startStation();

    partial void guideTalks(SoundClip clip);
}
