namespace Wuzzletop.Game;

/// <summary>Marks the assembly of the game's rules.</summary>
public static class GameAssembly
{
}
