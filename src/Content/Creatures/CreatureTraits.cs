using System.Numerics;
using Wuzzletop.Engine.Graphics;

namespace Wuzzletop.Content.Creatures;

/// <summary>The races, by the silhouette that tells them apart.</summary>
public enum Race
{
    Hopper = 0,
    Trotter = 1,
    Pear = 2,
    Glider = 3,
}

/// <summary>A race and the four measured traits (each 0..1) that shape a body.</summary>
public readonly record struct CreatureTraits(Race race, float temp, float speed, float noise, float lightness)
{
    public CreatureTraits Clamped() => new((Race)Math.Clamp((int)race, 0, 3), Math.Clamp(temp, 0, 1),
        Math.Clamp(speed, 0, 1), Math.Clamp(noise, 0, 1), Math.Clamp(lightness, 0, 1));
}

/// <summary>The bones every race has, so that one set of clips plays on all of them.</summary>
public static class Bone
{
    public const int Body = 0, Chest = 1, Neck = 2, Head = 3, EarLeft = 4, EarRight = 5,
        FrontLeft = 6, FrontRight = 7, BackLeft = 8, BackRight = 9, Tail = 10, Count = 11;

    public static readonly string[] Names =
        ["Body", "Chest", "Neck", "Head", "EarL", "EarR", "LimbFL", "LimbFR", "LimbBL", "LimbBR", "Tail"];

    public static readonly int[] Parents = [-1, Body, Chest, Neck, Head, Head, Body, Body, Body, Body, Chest];

    /// <summary>The path of a bone below the creature's object, for clips.</summary>
    public static string PathOf(int bone)
    {
        var path = Names[bone];
        for (var p = Parents[bone]; p >= 0; p = Parents[p])
            path = Names[p] + "/" + path;
        return path;
    }
}

/// <summary>One blob of the body shell, the bone that carries it and how much belly it shows.</summary>
public readonly record struct BodyPart(Blob blob, int bone, float belly = 0);

/// <summary>A thing fixed to a bone: an eye, the mouth, a glowing spot. Positions are in model space.</summary>
public readonly record struct Attachment(Vector3 position, Vector3 facing, Vector3 size, int bone);
