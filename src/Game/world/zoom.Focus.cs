using System.Numerics;

namespace Wuzzletop.Game.world;

public partial class zoom
{
    /// <summary>Moves the pivot to a point of the world, at once or over a time.</summary>
    public void setFocus(Vector3 _focusPos, float _time)
    {
        TakeRestPose();
        var space = parent?.parent;
        focusPos = space == null ? _focusPos : space.InverseTransformPoint(_focusPos);
        BeginFocus(_time, focusZoom);
    }

    /// <summary>Moves the pivot back to its rest point.</summary>
    public void setFocus(float _time)
    {
        TakeRestPose();
        focusPos = defaultFocusPos;
        BeginFocus(_time, startPos);
    }

    void BeginFocus(float time, float zoomAtOnce)
    {
        focusAngleOffset = 0;
        if (parent == null)
            return;
        if (time <= 0)
        {
            parent.LocalPosition = focusPos;
            focusTime = 0;
            currentPos = zoomAtOnce;
            return;
        }
        focusStartPos = parent.LocalPosition;
        focusStartRot = parent.LocalRotation;
        focusTime = time;
        focusProgress = 0;
        focusStartZoom = currentPos;
    }

    /// <summary>Runs the focus transition again toward the point already in focus.</summary>
    public void resetFocus(float _time)
    {
        resettingFocus = true;
        focusAngleOffset = 0;
        var space = parent?.parent;
        setFocus(space == null ? focusPos : space.TransformPoint(focusPos), _time);
    }

    /// <summary>Everything back to rest at once.</summary>
    public void resetCamera()
    {
        TakeRestPose();
        focusAngleOffset = 0;
        currentPos = startPos;
        PlaceAt(currentPos, false);
        if (parent == null)
            return;
        parent.LocalPosition = defaultFocusPos;
        parent.LocalRotation = startParentRot;
    }

    /// <summary>Back to rest smoothly; the callback runs when it is there. A reset already on its
    /// way keeps its own callback.</summary>
    public void resetCamera(resetCallbacks? _callback)
    {
        if (resetting)
            return;
        TakeRestPose();
        resetCallback = _callback;
        resettingFocus = false;
        resetting = true;
        focusProgress = 1;
    }

    /// <summary>Lets the camera stay where it is in the world while its pivot moves with the island.</summary>
    public void looseParent() => transform.SetParent(null, true);

    public void regainParent()
    {
        if (parent != null)
            transform.SetParent(parent, true);
    }
}
