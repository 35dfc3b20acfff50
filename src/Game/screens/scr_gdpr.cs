using Wuzzletop.Engine.Platform;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.core;
using Wuzzletop.Game.ui;

namespace Wuzzletop.Game.screens;

/// <summary>
/// The privacy consent. The version of the text in force is compared with the one this device last
/// accepted; the start-up passes silently when that is at least as new, and otherwise the screen
/// is forced open, without its close button, until the player answers. A refusal forgets the
/// acceptance and starts the app over.
/// </summary>
public class scr_gdpr : uiScreen
{
    public delegate void gdprDone();

    /// <summary>Device-wide: the version last accepted; absent means never.</summary>
    public const string acceptedKey = "gdpr";
    public const int firstSceneIndex = 0;

    public bool useServer = true;
    public string urlLocaKey = "scr_gdpr_url";
    public string loadingLocaKey = "scr_gdpr_loading";
    public string textLocaKey = "scr_gdpr_text";
    public int version = 1;
    public Text? text;
    public Toggle? accept;
    public SceneObject? closeButton;
    public string? gdprText;
    public int gdprVersion = -1;
    public bool recallOpen;
    public gdprDone? doneCallback;

    public static bool doForceOpen;

    public static scr_gdpr? instance => Sole<scr_gdpr>.Current;

    static scr_gdpr() => ProcessState.OnReset(static () =>
    {
        doForceOpen = false;
    });

    protected override void Awake()
    {
        base.Awake();
        Sole<scr_gdpr>.Claim(this);
        if (useServer)
        {
            gdprDownloader.start(localization.getLocalizedString(urlLocaKey));
            show(localization.getLocalizedString(loadingLocaKey));
        }
        else
        {
            gdprText = localization.getLocalizedString(textLocaKey);
            gdprVersion = version;
            show(gdprText);
        }
    }

    protected override void OnDestroy() => Sole<scr_gdpr>.Release(this);

    static int accepted => ZarvoPlayerPrefs.GetInt(acceptedKey, -1);

    public static void receiveDownload(int _version, string _text)
    {
        if (instance == null)
            return;
        instance.gdprVersion = _version;
        instance.gdprText = _text;
        if (instance.recallOpen)
        {
            instance.recallOpen = false;
            open(instance.doneCallback);
        }
    }

    /// <summary>The consent gate: the callback runs once consent to the text in force is settled.</summary>
    public static void open(gdprDone? _doneCallback)
    {
        var screen = instance;
        if (screen == null)
        {
            Log.Warning("The scene has no consent screen");
            return;
        }
        screen.doneCallback = _doneCallback;
        if (screen.gdprVersion < 0)
        {
            screen.recallOpen = true;
            return;
        }
        if (accepted < screen.gdprVersion)
        {
            doForceOpen = true;
            screen.uiManager.openScreen(screenNames.gdpr);
            screen.show(screen.gdprText);
            return;
        }
        var done = screen.doneCallback;
        screen.doneCallback = null;
        done?.Invoke();
    }

    public override void onOpen()
    {
        if (accept != null)
            accept.isOn = accepted >= gdprVersion;
        base.onOpen();
        show(gdprText);
        closeButton?.SetActive(!doForceOpen);
        doForceOpen = false;
    }

    /// <summary>Sent when the screen has closed: a pending callback runs once.</summary>
    public void onClosed()
    {
        var done = doneCallback;
        doneCallback = null;
        done?.Invoke();
    }

    public void editorAccept()
    {
        if (!isOpen)
            return;
        if (accept != null && accept.isOn)
        {
            ZarvoPlayerPrefs.SetInt(acceptedKey, gdprVersion);
            editorCloseThis();
            return;
        }
        ZarvoPlayerPrefs.DeleteKey(acceptedKey);
        Stage.Load(firstSceneIndex);
    }

    public void editorClose() => editorCloseThis();

    void show(string? words)
    {
        if (text != null)
            text.text = words ?? "";
    }
}
