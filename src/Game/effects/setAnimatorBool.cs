using Wuzzletop.Engine.Animation;
using Wuzzletop.Engine.Scenes;

namespace Wuzzletop.Game.effects;

/// <summary>Lets buttons and scene events flip a bool or fire a trigger on this object's state machine.</summary>
public class setAnimatorBool : Component
{
    Animator? anim;

    Animator? Target => anim ??= GetComponent<Animator>();

    public void toggleBool(string _bool)
    {
        if (Target is { } a)
            a.SetBool(_bool, !a.GetBool(_bool));
    }

    public void triggerTrigger(string _trigger) => Target?.SetTrigger(_trigger);
}

/// <summary>Lets scene events set or clear a trigger on this object's state machine.</summary>
public class genericAnimation : Component
{
    Animator? m_Animator;

    public Animator? animator => m_Animator ??= GetComponent<Animator>();

    public void setTrigger(string _name) => animator?.SetTrigger(_name);

    public void resetTrigger(string _name) => animator?.ResetTrigger(_name);
}
