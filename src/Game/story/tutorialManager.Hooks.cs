using System.Reflection;
using Wuzzletop.Engine.Platform;
using Wuzzletop.Game.lab;
using Wuzzletop.Game.world;

namespace Wuzzletop.Game.story;

// Where the screens reach the tutorial: each reports a step by its name or hands over a moment,
// and the tutorial answers with its own step of that name.
public partial class tutorialManager
{
    static readonly Dictionary<string, Action> steps = [];

    /// <summary>Runs the public step of that name; a name the tutorial does not know is reported.</summary>
    public static void runStep(string step)
    {
        if (steps.Count == 0)
            foreach (var m in typeof(tutorialManager).GetMethods(BindingFlags.Public | BindingFlags.Static))
                if (m.GetParameters().Length == 0 && m.ReturnType == typeof(void))
                    steps.TryAdd(m.Name, m.CreateDelegate<Action>());
        if (steps.TryGetValue(step, out var run))
            run();
        else
            Log.UnknownName("tutorial step", step);
    }

    /// <summary>The laboratory hands over the landing's moments once every object of the scene
    /// has been created.</summary>
    protected override void Start()
    {
        if (cutsceneLabor.instance is not { } lab)
            return;
        lab.startIslandTutorial = startIslandTutorial;
        lab.startCaringTutorial1 = startCaringTutorial1;
    }

    static void listen()
    {
        creature.tutorialStepReached = runStep;
        guideStopTalking = static () => cutsceneLabor.instance?.dreidrei?.talk(false);
    }
}
