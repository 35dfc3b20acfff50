using Wuzzletop.Engine.Animation;
using Wuzzletop.Engine.Scenes;

namespace Wuzzletop.Game.effects;

public enum animEventType
{
    Trigger = 0,
    Bool = 1,
}

/// <summary>At a clip's end event, sets a parameter on another state machine and sends a message
/// to another object, either or both.</summary>
public class animatorEventAction : Component
{
    public Animator? targetAnimator;
    public animEventType animatorEventType = animEventType.Trigger;
    public string parameterName = "";
    public Component? targetScript;
    public string functionName = "";

    public void animationFinished()
    {
        if (targetAnimator != null)
        {
            if (animatorEventType == animEventType.Bool)
                targetAnimator.SetBool(parameterName, true);
            else
                targetAnimator.SetTrigger(parameterName);
        }
        if (targetScript != null && functionName.Length > 0)
            targetScript.gameObject.SendMessage(functionName, null, requireReceiver: false);
    }
}
