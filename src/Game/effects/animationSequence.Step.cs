/*
 * Holds a step's authored settings, its run timers and the code that writes to its targets; the
 * type decides which group of fields is read. The sequence's Act and RunResets turn elapsed time
 * into progress and hand it to ApplyMaterial or ApplyTransform, while its ResetStep calls Place
 * directly to put a transform back. Renderer materials are written through a copy held in one
 * static table, so steps aimed at the same renderer work on the same copy. The shared types write
 * straight into the given material, which changes whatever else uses it.
 */
using System.Numerics;
using Wuzzletop.Engine.Animation;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Scenes;

namespace Wuzzletop.Game.effects;

public partial class animationSequence
{
    /// <summary>How a transform step places its target: in world terms or in its parent's.</summary>
    public enum space
    {
        world = 0,
        local = 1,
    }

    /// <summary>One authored step. Its run state (<see cref="waited"/>, <see cref="currentDuration"/>,
    /// <see cref="currentResetDuration"/>) lives here too, since a step belongs to one sequence.</summary>
    public sealed class animationStep
    {
        /// <summary>
        /// The numbers are explicit and skip 5, 6 and 9. A step holding an undefined number matches
        /// no case in the sequence's switches, so it does nothing but still takes up its
        /// playNextIn.
        /// </summary>
        public enum animationType
        {
            shader = 0,
            stateMachine = 1,
            animation = 2,
            particles = 3,
            alpha = 4,
            animationSequence = 7,
            setObjectActive = 8,
            sharedShader = 10,
            sharedAlpha = 11,
            transform = 12,
        }

        public animationType type = animationType.shader;
        public float playNextIn = 1;

        public MeshRenderer? shaderTarget;
        /// <summary>
        /// An empty list, or one without a 0, makes the step change no material, though its time
        /// still passes.
        /// </summary>
        public List<int> shaderMaterialIds = [];
        public Material? sharedShaderTarget;
        public string shaderVariable = "_LineProgress";
        public Curve shaderCurve = Curve.Linear();
        public float shaderDuration = 1;
        /// <summary>
        /// Seconds for the curve to run backwards after a reset; at 0 the value jumps to the
        /// curve's start at once.
        /// </summary>
        public float shaderResetDuration;

        public Animator? stateMachineTarget;
        public string? stateMachineTriggerName;
        public ClipPlayer? animationTarget;
        public ParticleEmitter3D? particleTarget;

        public MeshRenderer? alphaTarget;
        public List<int> alphaMaterialIds = [];
        public Material? sharedAlphaTarget;
        public string alphaColor = "MainColor";
        public Curve alphaCurve = Curve.Linear();
        public float alphaDuration = 1;
        public float alphaResetDuration;

        public animationSequence? sequenceTarget;
        public SceneObject? setObjectActiveTarget;

        public Transform? transformTarget;
        public space transformSpace = space.world;
        public Vector3 transformPosFrom, transformPosTo;
        public Vector3 transformRotFrom, transformRotTo;
        public Vector3 transformScaleFrom = Vector3.One, transformScaleTo = Vector3.One;
        public Curve transformCurve = Curve.Linear();
        public float transformDuration = 1;

        public float waited;
        /// <summary>
        /// Elapsed seconds for shader, alpha and transform steps. For state machine, animation and
        /// particle steps it is only a flag: 0 is not yet fired, 1 is fired.
        /// </summary>
        public float currentDuration;
        public float currentResetDuration;

        internal bool isShader => type is animationType.shader or animationType.sharedShader;

        internal bool isAlpha => type is animationType.alpha or animationType.sharedAlpha;

        internal float tweenDuration => type switch
        {
            animationType.shader or animationType.sharedShader => shaderDuration,
            animationType.alpha or animationType.sharedAlpha => alphaDuration,
            animationType.transform => transformDuration,
            _ => 0,
        };

        internal float resetDuration => isShader ? shaderResetDuration : isAlpha ? alphaResetDuration : 0;

        /// <summary>Sets the step's float or alpha to its curve at <paramref name="t"/> on every target.</summary>
        internal void ApplyMaterial(float t)
        {
            // Progress is not clamped here, and the last frame can overshoot: a duration of 1 at
            // 0.99 seconds plus a 0.02 frame gives 1.01. A reset can likewise end just below 0.
            if (isShader)
            {
                var value = shaderCurve.Evaluate(t);
                foreach (var m in Materials(type == animationType.sharedShader ? sharedShaderTarget : null, shaderTarget, shaderMaterialIds))
                    m.SetFloat(shaderVariable, value);
            }
            else if (isAlpha)
            {
                var value = alphaCurve.Evaluate(t);
                // The colour is read back first so that only its alpha changes.
                foreach (var m in Materials(type == animationType.sharedAlpha ? sharedAlphaTarget : null, alphaTarget, alphaMaterialIds))
                    m.SetColor(alphaColor, m.GetColor(alphaColor).WithAlpha(value));
            }
        }

        internal void ApplyTransform(float t)
        {
            if (transformTarget == null)
                return;
            // The curve's result is clamped, so one that reaches 1.2 still stops at the end pose.
            var f = Math.Clamp(transformCurve.Evaluate(t), 0, 1);
            var position = Vector3.Lerp(transformPosFrom, transformPosTo, f);
            // Angles blend number by number, not by the shortest turn: from 350 to 10 passes
            // through 180.
            var euler = Vector3.Lerp(transformRotFrom, transformRotTo, f);
            Place(position, euler, Vector3.Lerp(transformScaleFrom, transformScaleTo, f));
        }

        internal void Place(Vector3 position, Vector3 euler, Vector3 scale)
        {
            if (transformTarget == null)
                return;
            if (transformSpace == space.local)
            {
                transformTarget.LocalPosition = position;
                transformTarget.LocalEuler = euler;
            }
            else
            {
                transformTarget.Position = position;
                transformTarget.Euler3 = euler;
            }
            // Scale is local in both spaces; transformSpace governs only position and rotation.
            transformTarget.LocalScale = scale;
        }

        /// <summary>The shared material, or the renderer's own instance at each listed index. A
        /// renderer carries one material, so only index 0 names one.</summary>
        IEnumerable<Material> Materials(Material? shared, MeshRenderer? renderer, List<int> ids)
        {
            // A shared type without its material yields nothing; it does not fall back to the
            // renderer.
            if (type is animationType.sharedShader or animationType.sharedAlpha)
            {
                if (shared != null)
                    yield return shared;
                yield break;
            }
            if (renderer?.material == null)
                yield break;
            foreach (var id in ids)
                if (id == 0)
                    yield return OwnMaterial(renderer);
        }

        /// <summary>The renderer's material, copied once so that a shared one stays unchanged.</summary>
        static Material OwnMaterial(MeshRenderer renderer)
        {
            // The copy is reused only while the renderer still wears it. If another material has
            // been assigned since, that one is copied and replaces the table entry; otherwise the
            // writes would go to a material no longer on the renderer.
            if (ownCopies.TryGetValue(renderer, out var own) && renderer.material == own)
                return own;
            own = new Material(renderer.material!);
            ownCopies.AddOrUpdate(renderer, own);
            renderer.material = own;
            return own;
        }

        /// <summary>
        /// Keys are held weakly, so an entry does not keep its renderer alive.
        /// </summary>
        static readonly System.Runtime.CompilerServices.ConditionalWeakTable<MeshRenderer, Material> ownCopies = [];
    }
}
