using System.Numerics;
using Wuzzletop.Engine.Scenes;

namespace Wuzzletop.Game.world;

/// <summary>
/// What a creature needs of its model, which the content supplies as a component on the
/// creature's object: shaping it from race and traits (the heavy part may finish a few frames
/// later), its colours, the head and eyes for the look-at.
/// </summary>
public interface ICreatureLook
{
    int bodyColorCount { get; }

    int eyeColorCount { get; }

    /// <summary>Rebuilds the body for a race and four traits, each 0..1.</summary>
    void shape(int race, float temp, float speed, float noise, float lightness);

    /// <summary>Waits for a body still being shaped and puts it in place at once.</summary>
    void Finish();

    void setBodyColor(int index);

    void setEyeColor(int index);

    /// <summary>The head bone that the look-at turns; null until the model stands.</summary>
    Transform? headBone { get; }

    /// <summary>An eye (0 left, 1 right) for distances and rays; null when missing.</summary>
    Transform? eye(int index);

    /// <summary>Moves an eye's pupil: x and y roughly −0.125..0.125, zero straight ahead.</summary>
    void setEyeOffset(int index, Vector2 offset);
}
