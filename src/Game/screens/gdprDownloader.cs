using System.Collections;
using System.Globalization;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Game.core;

namespace Wuzzletop.Game.screens;

/// <summary>
/// Fetches the consent text and its version once, on a hidden object of its own. The request runs
/// off the main thread; the routine waits for it frame by frame, so the answer is handed over on
/// the main thread. A failed request is tried once more before the error is handed over instead.
/// </summary>
public sealed class gdprDownloader : Component
{
    public const string objectName = "gdprDownloader";
    public const string versionHeader = "Version";
    const int attempts = 2;

    /// <summary>A request that has not answered by then counts as failed without a status.</summary>
    public static TimeSpan timeout = TimeSpan.FromSeconds(10);

    static readonly HttpClient client = new() { Timeout = Timeout.InfiniteTimeSpan };

    public string url = "";
    public int tries;

    public static gdprDownloader? instance => Sole<gdprDownloader>.Current;

    /// <summary>Starts a download unless one is running.</summary>
    public static void start(string _url)
    {
        if (instance != null)
            return;
        var o = new SceneObject(objectName) { hidden = true };
        var downloader = o.AddComponent<gdprDownloader>();
        Sole<gdprDownloader>.Claim(downloader);
        downloader.url = _url;
        downloader.StartRoutine(downloader.download());
    }

    IEnumerator download()
    {
        while (true)
        {
            if (url.Length == 0)
            {
                finishDownload("0", "Error: No URL");
                yield break;
            }
            var request = fetch(url);
            yield return new WaitUntil(() => request.IsCompleted);
            var (status, version, text) = request.Result;
            if (status == 200)
            {
                finishDownload(version, text);
                yield break;
            }
            tries++;
            if (tries >= attempts)
            {
                finishDownload("0", "Error: " + status.ToString(CultureInfo.InvariantCulture));
                yield break;
            }
        }
    }

    /// <summary>One GET; a request that fails without an answer reads as status 0.</summary>
    static async Task<(int status, string? version, string text)> fetch(string address)
    {
        try
        {
            using var cancel = new CancellationTokenSource(timeout);
            using var response = await client.GetAsync(address, cancel.Token).ConfigureAwait(false);
            var status = (int)response.StatusCode;
            if (status != 200)
                return (status, null, "");
            var text = await response.Content.ReadAsStringAsync(cancel.Token).ConfigureAwait(false);
            var version = response.Headers.TryGetValues(versionHeader, out var values) ? values.FirstOrDefault() : null;
            return (status, version, text);
        }
        catch (Exception e) when (e is HttpRequestException or OperationCanceledException or InvalidOperationException or UriFormatException)
        {
            return (0, null, "");
        }
    }

    /// <summary>Hands the result to the consent screen and removes the downloader.</summary>
    public void finishDownload(string? _version, string _text)
    {
        if (!int.TryParse(_version, NumberStyles.Integer, CultureInfo.InvariantCulture, out var version))
            version = 0;
        scr_gdpr.receiveDownload(version, _text);
        SceneObject.Destroy(gameObject);
        Sole<gdprDownloader>.Release(this);
    }

    protected override void OnDestroy() => Sole<gdprDownloader>.Release(this);
}
