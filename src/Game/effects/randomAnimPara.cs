using Wuzzletop.Engine.Animation;
using Wuzzletop.Engine.Scenes;

namespace Wuzzletop.Game.effects;

/// <summary>Fires a trigger on this object's state machine every <see cref="min"/> to <see cref="max"/>
/// seconds of game time, for idle variations; a paused game pauses it.</summary>
public class randomAnimPara : Component
{
    public string parameterName = "random";
    public float min = 5;
    public float max = 10;
    public float next;
    Animator? anim;

    protected override void Start()
    {
        anim = GetComponent<Animator>();
        next = GameTime.time + Rng.Range(min, max);
    }

    protected override void FixedUpdate()
    {
        if (GameTime.time <= next)
            return;
        anim?.SetTrigger(parameterName);
        next = GameTime.time + Rng.Range(min, max);
    }
}
