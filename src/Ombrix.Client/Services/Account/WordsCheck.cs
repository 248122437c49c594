/*
 * Sends a text to a remote word filter and turns the reply into a WordsCheckState. Check runs
 * Checking against the main address and, if that request fails, once more against the backup,
 * while StateOf reads each reply. Calls share two fields: the routine that a newer text stops, and
 * the text still awaiting its answer.
 */
using Client;

namespace ZerdaSDK;

/// <summary>Asks the publisher's text service whether a text holds words that may not be shown. One check runs at a time.</summary>
sealed class WordsCheck
{
    const float TimeoutSeconds = 5;

    Routine? running;
    string? _currentCheckWords;

    public void Check(Component owner, string str, Action<WordsCheckState>? callback)
    {
        if (!string.IsNullOrEmpty(_currentCheckWords) && _currentCheckWords == str)
        {
            callback?.Invoke(WordsCheckState.isChecking);
            return;
        }

        running?.Stop();
        running = owner.Run(Checking(str, useBakUrl: false, state =>
        {
            // Only a failed request leads to the backup; an answer such as TimeError goes straight
            // to the caller. The second run gets the caller's own callback, so its RequestError is
            // final.
            if (state == WordsCheckState.RequestError)
                running = owner.Run(Checking(str, useBakUrl: true, callback));
            else
                callback?.Invoke(state);
        }));
    }

    IEnumerable<Wait> Checking(string str, bool useBakUrl, Action<WordsCheckState>? callback)
    {
        _currentCheckWords = str;
        var settings = ServiceSettings.Current;
        var ts = TimeUtility.GetTimeStamp(TimeUtility.Now);
        var sign = EncryptUtility.GetMD5_32($"appid={settings.WordsAppId}&ts={ts}&{settings.WordsKey}");
        var url = $"{(useBakUrl ? settings.WordsBackupUrl : settings.WordsUrl)}?appid={settings.WordsAppId}&ts={ts}&sign={sign}";
        var form = WebCall.PostForm(url, ("toCheck", str), ("level", "1"), ("byPinyin", "true"), ("simpleMatch", "true"));
        var request = (form with { TimeoutSeconds = TimeoutSeconds }).Send();
        yield return request;

        // Cleared before the callback, so that a callback which checks the same text again is not
        // told isChecking.
        _currentCheckWords = null;
        callback?.Invoke(StateOf(request));
    }

    static WordsCheckState StateOf(WebRequest request)
    {
        if (request.Error is { } error)
        {
            Log.Error("校验敏感词请求失败 error=" + error);
            return WordsCheckState.RequestError;
        }

        var reply = request.Text;
        // The first match wins: {"a":1} gives HasMaskWords, a reply of 1003 gives TimeError, and
        // an empty one gives Error.
        return reply switch
        {
            "{}" => WordsCheckState.NoMatched,
            ['{', '"', ..] => WordsCheckState.HasMaskWords,
            _ when reply.StartsWith("1003", StringComparison.Ordinal) => WordsCheckState.TimeError,
            _ => WordsCheckState.Error,
        };
    }
}
