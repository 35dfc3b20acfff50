using Wuzzletop.Engine.Audio;
using Wuzzletop.Engine.Audio.Synth;

namespace Wuzzletop.Content.Sounds;

/// <summary>The interface's little sounds: wooden taps, bells and soft air, all in the music's key.</summary>
static class Effects
{
    static MusicKey Key => SoundBank.Key;

    static readonly Adsr Chirp = new(0.01f, 0.08f, 0.5f, 0.12f);
    static readonly Adsr Air = new(0.12f, 0.2f, 0.6f, 0.25f);

    public static Dictionary<string, SoundClip> RenderAll() => new()
    {
        ["1-button-press"] = Make("1-button-press", 0.45f, c =>
        {
            c.Add(Instruments.Marimba(Key["C6"], 0.4f), 0, 0.7f);
            c.Add(Instruments.Marimba(Key["F6"], 0.35f), 0.03f, 0.25f, 0.2f);
        }),
        ["9-select-profile"] = Make("9-select-profile", 1.2f, c =>
        {
            c.Add(Instruments.Marimba(Key["A5"], 0.6f), 0, 0.55f, -0.2f);
            c.Add(Instruments.Marimba(Key["C6"], 0.6f), 0.08f, 0.55f);
            c.Add(Instruments.Bell(Key["F6"], 1f), 0.16f, 0.35f, 0.2f);
        }),
        ["5.1-message-open"] = Make("5.1-message-open", 0.8f, c =>
        {
            c.Add(Instruments.Glide(Key["F5"], Key["C6"], 0.12f, Chirp, 0.3f), 0, 0.5f);
            c.Add(Instruments.Bell(Key["C7"], 0.6f), 0.1f, 0.15f, 0.3f);
        }),
        ["5.1-message-close"] = Make("5.1-message-close", 0.6f, c =>
            c.Add(Instruments.Glide(Key["C6"], Key["F5"], 0.1f, Chirp, 0.3f), 0, 0.5f)),
        ["30-splash-chime"] = Make("30-splash-chime", 2.2f, c =>
        {
            c.Add(Instruments.Bell(Key["F5"], 1.6f), 0, 0.45f, -0.3f);
            c.Add(Instruments.Bell(Key["A5"], 1.5f), 0.12f, 0.4f);
            c.Add(Instruments.Bell(Key["C6"], 1.4f), 0.24f, 0.4f, 0.3f);
            c.Add(Instruments.Bell(Key["F6"], 1.2f), 0.36f, 0.35f);
            c.Add(Instruments.Sweep(2000, 6000, 0.5f, Air), 0.3f, 0.12f);
        }),
        ["20-reward-chime"] = Make("20-reward-chime", 1.4f, c =>
        {
            c.Add(Instruments.Marimba(Key["C5"], 0.5f), 0, 0.5f, -0.2f);
            c.Add(Instruments.Marimba(Key["F5"], 0.5f), 0.1f, 0.5f);
            c.Add(Instruments.Bell(Key["A5"], 1f), 0.2f, 0.45f, 0.2f);
            c.Add(Instruments.Bell(Key["C6"], 1f), 0.3f, 0.4f);
        }),
        ["4.1-tablet-open"] = Make("4.1-tablet-open", 1.1f, c =>
        {
            c.Add(Instruments.Sweep(300, 3000, 0.3f, Air), 0, 0.5f);
            c.Add(Instruments.Marimba(Key["F4"], 0.6f), 0.1f, 0.45f, -0.3f);
            c.Add(Instruments.Marimba(Key["A4"], 0.6f), 0.18f, 0.45f);
            c.Add(Instruments.Marimba(Key["C5"], 0.6f), 0.26f, 0.45f, 0.3f);
        }),
        ["4.2-tablet-close"] = Make("4.2-tablet-close", 1f, c =>
        {
            c.Add(Instruments.Sweep(2500, 250, 0.25f, Air), 0, 0.5f);
            c.Add(Instruments.Marimba(Key["C5"], 0.5f), 0.05f, 0.4f, 0.3f);
            c.Add(Instruments.Marimba(Key["A4"], 0.5f), 0.12f, 0.4f);
            c.Add(Instruments.Marimba(Key["F4"], 0.6f), 0.19f, 0.45f, -0.3f);
        }),
    };

    static SoundClip Make(string name, float seconds, Action<SoundCanvas> notes) =>
        SoundCanvas.Render(name, seconds, canvas =>
        {
            notes(canvas);
            canvas.AddReverb(0.12f, room: 0.3f);
            canvas.FadeOutEnd(0.08f);
            canvas.Normalize(0.6f);
        });
}
