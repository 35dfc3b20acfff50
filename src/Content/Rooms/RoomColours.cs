using Wuzzletop.Engine.Graphics;

namespace Wuzzletop.Content.Rooms;

/// <summary>The colours that tell one room from the next; the shape of every room is the same.</summary>
public sealed record RoomColours(Color wall, Color lowerWall, Color trim, Color rib, Color floor, Color lamp);
