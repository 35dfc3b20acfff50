namespace Wuzzletop.Content;

/// <summary>Marks the assembly of the game's authored content.</summary>
public static class ContentAssembly
{
}
