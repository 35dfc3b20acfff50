using Wuzzletop.Engine.Audio;
using Wuzzletop.Game.lab;

namespace Wuzzletop.Game.world;

public partial class manager
{
    /// <summary>The guide moves its mouth for as long as its voice speaks, stopping just before the end.</summary>
    partial void guideTalks(SoundClip clip) => cutsceneLabor.instance?.dreidrei?.talk(MathF.Max(0, clip.length - 0.2f));
}
