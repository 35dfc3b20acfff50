using Wuzzletop.Content.Theme;
using Wuzzletop.Engine.Graphics;

namespace Wuzzletop.Content.Models;

/// <summary>The colours of an island: its top, its rock, the bands in the rock, its bushes and stones.</summary>
public sealed record IslandColours(Color top, Color rock, Color band, Color bush, Color stone)
{
    /// <summary>Every island before a creature moves in: grey through and through.</summary>
    public static readonly IslandColours Lifeless = new(
        Color.Hex("#9EA2B8"), Palette.Lifeless, Color.Hex("#6B6F88"), Color.Hex("#8C90A8"), Color.Hex("#72768F"));

    public static readonly IslandColours Living = new(
        Color.Hex("#5BD98A"), Color.Hex("#B07A6A"), Color.Hex("#8E5D5A"), Color.Hex("#2FB874"), Color.Hex("#C9A89A"));
}
