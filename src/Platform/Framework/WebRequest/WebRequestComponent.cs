using System.Collections.Concurrent;
using Platform.Framework.Core;
using Platform.Framework.Event;
using Platform.Framework.Utility;

namespace Platform.Framework.WebRequest;

/// <summary>
/// GET and POST requests. http(s) goes through HttpClient on a worker; local files (an absolute path or a
/// file:// URI) are read so an embedded default works offline. Results are picked up on the main thread at
/// this component's update and reported as <see cref="WebRequestSuccessEventArgs"/> / <see cref="WebRequestFailureEventArgs"/>;
/// never inside the call. A request that outlasts its timeout fails with the cause.
/// </summary>
public sealed class WebRequestComponent : FrameworkComponent
{
    private readonly EventComponent _events;
    private readonly HttpClient _client;
    private readonly ConcurrentQueue<Result> _results = new();
    private readonly List<LocalRequest> _localRequests = new();
    private readonly CancellationTokenSource _shutdown = new();
    private int _nextSerialId;
    private int _running;

    public WebRequestComponent(EventComponent events, HttpMessageHandler? handler = null)
    {
        _events = events ?? throw new ArgumentNullException(nameof(events));
        _client = handler is null ? new HttpClient() : new HttpClient(handler, disposeHandler: false);
        _client.Timeout = System.Threading.Timeout.InfiniteTimeSpan;
    }

    public override UpdateStage Stage => UpdateStage.Other;

    /// <summary>Seconds a request may take before it fails; infinity (or NaN) waits as long as it takes.</summary>
    public float Timeout { get; set; } = 30f;

    /// <summary>Requests started and not reported yet.</summary>
    public int RunningCount => Volatile.Read(ref _running);

    public int AddWebRequest(string webRequestUri, object? userData = null) => AddWebRequest(webRequestUri, null, userData);

    /// <summary>Starts a request: GET without <paramref name="postData"/>, POST with it. Returns its serial id.</summary>
    public int AddWebRequest(string webRequestUri, byte[]? postData, object? userData = null)
    {
        int serialId = ++_nextSerialId;
        Interlocked.Increment(ref _running);
        string uri = webRequestUri ?? string.Empty;

        if (TryGetLocalPath(uri, out string localPath))
        {
            _localRequests.Add(new LocalRequest(serialId, uri, localPath, userData, CurrentFrame));
            return serialId;
        }
        if (!Uri.TryCreate(uri, UriKind.Absolute, out var parsed) || (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps))
        {
            _localRequests.Add(new LocalRequest(serialId, uri, null, userData, CurrentFrame));
            return serialId;
        }
        float timeout = Timeout;
        _ = Task.Run(() => SendAsync(serialId, uri, parsed, postData, userData, timeout));
        return serialId;
    }

    public override void Update(float elapseSeconds, float realElapseSeconds)
    {
        CountOwnFrame();
        long frame = CurrentFrame;
        int kept = 0;
        for (int i = 0; i < _localRequests.Count; i++)
        {
            var request = _localRequests[i];
            if (request.RequestFrame < frame) _results.Enqueue(ReadLocal(request));
            else _localRequests[kept++] = request;
        }
        _localRequests.RemoveRange(kept, _localRequests.Count - kept);

        while (_results.TryDequeue(out var result))
        {
            Interlocked.Decrement(ref _running);
            if (result.Error is null)
                _events.Fire(this, WebRequestSuccessEventArgs.Create(result.SerialId, result.Uri, result.Bytes ?? Array.Empty<byte>(), result.UserData));
            else
                _events.Fire(this, WebRequestFailureEventArgs.Create(result.SerialId, result.Uri, result.Error, result.UserData));
        }
    }

    public override void Shutdown()
    {
        _shutdown.Cancel();
        _client.Dispose();
        _localRequests.Clear();
    }

    private static bool TryGetLocalPath(string uri, out string path)
    {
        path = string.Empty;
        if (uri.StartsWith("file://", StringComparison.OrdinalIgnoreCase))
        {
            if (!Uri.TryCreate(uri, UriKind.Absolute, out var parsed) || !parsed.IsFile) return false;
            path = parsed.LocalPath;
            return true;
        }
        if (Path.IsPathFullyQualified(uri))
        {
            path = uri;
            return true;
        }
        return false;
    }

    private static Result ReadLocal(LocalRequest request)
    {
        if (request.Path is null)
            return Result.Failed(request.SerialId, request.Uri, $"Web request URI '{request.Uri}' is not an http(s) address, a file:// URI or an absolute file path.", request.UserData);
        try
        {
            if (!File.Exists(request.Path))
                return Result.Failed(request.SerialId, request.Uri, $"Web request '{request.Uri}' failed: the file '{request.Path}' does not exist.", request.UserData);
            return Result.Succeeded(request.SerialId, request.Uri, File.ReadAllBytes(request.Path), request.UserData);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return Result.Failed(request.SerialId, request.Uri, $"Web request '{request.Uri}' failed: {exception.Message}", request.UserData);
        }
    }

    private async Task SendAsync(int serialId, string text, Uri uri, byte[]? postData, object? userData, float timeout)
    {
        using var timeoutSource = float.IsFinite(timeout)
            ? new CancellationTokenSource(TimeSpan.FromSeconds(Math.Max(0.001f, timeout)))
            : new CancellationTokenSource();
        using var linked = CancellationTokenSource.CreateLinkedTokenSource(timeoutSource.Token, _shutdown.Token);
        try
        {
            using var message = new HttpRequestMessage(postData is null ? HttpMethod.Get : HttpMethod.Post, uri);
            if (postData is not null) message.Content = new ByteArrayContent(postData);
            using var response = await _client.SendAsync(message, linked.Token).ConfigureAwait(false);
            byte[] body = await response.Content.ReadAsByteArrayAsync(linked.Token).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode)
            {
                _results.Enqueue(Result.Failed(serialId, text, TextUtility.Format("Web request '{0}' failed with HTTP status {1} ({2}).", text, (int)response.StatusCode, response.ReasonPhrase), userData));
                return;
            }
            _results.Enqueue(Result.Succeeded(serialId, text, body, userData));
        }
        catch (OperationCanceledException) when (timeoutSource.IsCancellationRequested)
        {
            _results.Enqueue(Result.Failed(serialId, text, TextUtility.Format("Web request '{0}' timed out after {1} seconds.", text, timeout), userData));
        }
        catch (Exception exception)
        {
            // Whatever broke (a body that can not be decoded, a handler's own error), the request must still
            // be reported, or the game waits for it for ever.
            _results.Enqueue(Result.Failed(serialId, text, $"Web request '{text}' failed: {exception.Message}", userData));
        }
    }

    private readonly record struct LocalRequest(int SerialId, string Uri, string? Path, object? UserData, long RequestFrame);

    private sealed record Result(int SerialId, string Uri, byte[]? Bytes, string? Error, object? UserData)
    {
        public static Result Succeeded(int serialId, string uri, byte[] bytes, object? userData) => new(serialId, uri, bytes, null, userData);

        public static Result Failed(int serialId, string uri, string error, object? userData) => new(serialId, uri, null, error, userData);
    }
}
