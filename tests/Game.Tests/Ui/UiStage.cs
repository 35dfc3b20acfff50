using Wuzzletop.Engine.Animation;
using Wuzzletop.Engine.Platform;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.ui;
using Wuzzletop.Game.world;

namespace Wuzzletop.Game.Tests.Ui;

/// <summary>Hears the four by-name messages on whatever object it sits.</summary>
public sealed class Ear : Component
{
    public List<string>? heard;

    public void onOpen() => heard?.Add(name + ".onOpen");

    public void onOpened() => heard?.Add(name + ".onOpened");

    public void onClose() => heard?.Add(name + ".onClose");

    public void onClosed() => heard?.Add(name + ".onClosed");
}

/// <summary>
/// A game scene made in code: the game manager, one canvas and the elements a test asks for, each
/// with a canvas group, an animator that knows the two triggers, and its element component.
/// Frames run on a manual clock of 10 ms.
/// </summary>
public sealed class UiStage : IDisposable
{
    public const float Step = 0.01f;
    const int SceneIndex = 40;

    static readonly AnimatorController Controller = new AnimatorController("element")
        .State("idle").Trigger(uiBase.smoothTrigger).Trigger(uiBase.instantTrigger);

    public readonly TestGame Game;
    public readonly List<string> Heard = [];
    public manager Manager = null!;
    public SceneObject Canvas = null!;

    UiStage(TestGame game) => Game = game;

    /// <summary>Builds the scene with the author's elements, starts it and runs its first frame.</summary>
    public static UiStage Start(Action<UiStage> author, Action<manager>? setup = null)
    {
        var stage = new UiStage(new TestGame());
        Stage.Register(SceneIndex, "UiTest", _ => stage.Build(author, setup));
        Stage.Load(SceneIndex);
        stage.Game.Frame(Step);
        stage.Frame();
        return stage;
    }

    IEnumerable<float> Build(Action<UiStage> author, Action<manager>? setup)
    {
        var root = new SceneObject("Manager");
        Manager = root.AddComponent<manager>();
        Manager.language = [new uiManager.languageClass { languageName = "English" }];
        setup?.Invoke(Manager);
        Canvas = SceneObject.Ui("Canvas");
        Canvas.AddComponent<Canvas>();
        author(this);
        yield return 1;
    }

    public T Add<T>(string name, Action<T>? setup = null, Transform? parent = null) where T : uiBase, new()
    {
        var o = SceneObject.Ui(name, parent ?? Canvas.transform);
        o.AddComponent<CanvasGroup>();
        Animator.Add(o, Controller);
        o.AddComponent<Ear>().heard = Heard;
        var element = o.AddComponent<T>();
        setup?.Invoke(element);
        return element;
    }

    public uiScreen Screen(screenNames name, Action<uiScreen>? setup = null) =>
        Add<uiScreen>(name.ToString(), s =>
        {
            s.screenName = name;
            setup?.Invoke(s);
        });

    /// <summary>A restart of the app: process state forgotten, the store reopened, the scene built anew.</summary>
    public void Restart()
    {
        Game.Restart();
        Stage.Load(SceneIndex);
        Game.Frame(Step);
        Frame();
    }

    public void Frame(int count = 1)
    {
        for (var i = 0; i < count; i++)
            Game.Frame(Step);
    }

    /// <summary>Runs frames for the given game seconds.</summary>
    public void Seconds(float seconds) => Frame((int)MathF.Round(seconds / Step));

    public IEnumerable<string> Warnings => Game.Lines.Where(l => l.level == LogLevel.Warning).Select(l => l.line);

    public IEnumerable<string> Errors => Game.Lines.Where(l => l.level == LogLevel.Error).Select(l => l.line);

    public void Dispose()
    {
        Stage.Clear();
        Game.Dispose();
    }
}
