namespace Wuzzletop.Engine.Audio.Synth;

/// <summary>One sung syllable: when it starts and how long it lasts in seconds, the scale degree
/// it glides from and to, its loudness 0..1 and the vowel that colours it.</summary>
public readonly record struct Chirp(float Start, float Seconds, int FromDegree, int ToDegree, float Level, char Vowel);
