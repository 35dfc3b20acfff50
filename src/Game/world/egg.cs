using Wuzzletop.Engine.Animation;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Physics;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Game.core;
using Wuzzletop.Game.effects;
using In = Wuzzletop.Engine.Input.Input;

namespace Wuzzletop.Game.world;

/// <summary>The nest egg: laid when both creatures are content, collected with a tap.</summary>
public class egg : Component
{
    public const string spawnSound = "62-egg-spawn";
    public const string collectSound = "63-egg-collect";

    public Animator? ani;
    public bool collectable;
    public island3d? island3dScript;

    /// <summary>The object the egg template made in the nest; it goes once the egg is collected.</summary>
    public SceneObject? rootObject;

    /// <summary>Makes the "+1" that rises from the collected egg, under the transform it is given.</summary>
    public Func<Transform, addNumberFeedback>? feedbackPrefab;

    public addNumberFeedback? feedbackFx;

    /// <summary>Whether the island screen is turning the island just now; set by that screen.</summary>
    public static Func<bool> islandMoving = static () => false;

    Collider? tapTarget;

    Collider? ownCollider => tapTarget ??= GetComponent<Collider>();

    protected override void Awake() => ani ??= GetComponent<Animator>();

    public void setCollactable(bool _collectable, island3d _islandScript)
    {
        island3dScript = _islandScript;
        var state = collectable ? 0 : !_islandScript.isActive || islandMoving() ? 2 : 1;
        ani?.SetInteger("SpawnState", state);
        if (_collectable && !collectable && _islandScript.isActive && !islandMoving())
            soundManager.play(spawnSound);
        if (saveGame.getInt("tut_collectEgg") == 1)
            return;
        collectable = _collectable;
        if (ownCollider != null)
            ownCollider.enabled = collectable;
    }

    protected override void Update()
    {
        if (collectable && In.GetPointerDown() && IsTapped())
            collect();
    }

    bool IsTapped()
    {
        var camera = Camera.main;
        if (ownCollider is not { isActiveAndEnabled: true } own || camera == null)
            return false;
        return Physics3D.Raycast(camera.ScreenPointToRay(In.pointerPosition), out var hit) && hit.collider == own;
    }

    public void collect()
    {
        if (!collectable)
            return;
        ani?.SetInteger("SpawnState", 0);
        collectable = false;
        if (ownCollider != null)
            ownCollider.enabled = false;
        island3dScript?.eggCollected(1);
        story.tutorialManager.fruitGenTutorial11();
        soundManager.play(collectSound);
        ShowFeedback();
        ani?.SetTrigger("Collect");
        // Without a collect animation to wait for, the egg goes at once.
        if (ani == null)
            eventEggCollected();
    }

    /// <summary>The number stays in the nest, which outlasts the egg, and is reused for the next one.</summary>
    void ShowFeedback()
    {
        var root = rootObject?.transform ?? transform;
        if (feedbackFx == null)
        {
            if (feedbackPrefab == null)
                return;
            feedbackFx = feedbackPrefab(root.parent ?? root);
            feedbackFx.transform.LocalRotation = System.Numerics.Quaternion.Identity;
            feedbackFx.direction = new System.Numerics.Vector3(0, 1, 0);
        }
        feedbackFx.transform.Position = transform.Position;
        feedbackFx.startFade(island3dScript?.islandCamera?.transform);
    }

    public void eventEggCollected() => SceneObject.Destroy(rootObject ?? gameObject);
}
