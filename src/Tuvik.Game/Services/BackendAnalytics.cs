namespace Tuvik.Game.Services;

/// <summary>Uploads the live save record for analysis. The outcome is only logged, and nothing is retried.</summary>
public static class BackendAnalytics
{
    /// <summary>Starts an upload of the record as it is now, and returns at once.</summary>
    public static void PostAnalytics()
    {
        var (god, slots, settings) = (God._god!, SaveLoadManager.Instance!, ServiceSettings.Current);
        if (!god.sendLevelSequence || god.sendLevelUrl.Length == 0)
        {
            return;
        }

        Log.Info($"DeviceID: {Device.Current.Identifier}");
        god.Run(LogOutcome(WebRequest.PostForm(
            god.sendLevelUrl,
            ("engineKey", settings.engineKey),
            ("slot", $"{slots.currentSaveSlot}"),
            ("deviceId", Device.Current.Identifier),
            ("version", god.gameVersion),
            ("saveData", PlainJson.Write(slots.loadedData)))));
    }

    private static Routine LogOutcome(WebRequest request)
    {
        using (request)
        {
            while (!request.IsDone)
            {
                yield return Wait.RealSeconds(0.1);
            }
        }

        if (request.Body.Length == 0)
        {
            LogWithoutKey($"Error : {request.Error}");
            yield break;
        }

        LogWithoutKey(request.Body);
        LogWithoutKey(PlainJson.Read<UserRequestResult>(request.Body) switch
        {
            null => "Erro no envio\nRetorno inválido!",
            { success: true } => "Sequencia enviada com sucesso!",
            var refusal => $"Erro no envio\nCodigo: {refusal.resultCode} \nMensagem: {refusal.errorMessage}",
        });
    }

    /// <summary>A server may well quote the key that it refuses.</summary>
    private static void LogWithoutKey(string line) =>
        Log.Info(HSController.Excerpt(ServiceSettings.Current.engineKey is { Length: > 0 } key ? line.Replace(key, "***") : line));

    /// <summary>The endpoint's reply.</summary>
    public sealed class UserRequestResult
    {
        public bool success;
        public int resultCode;
        public string errorMessage = "";

        /// <summary>What else the endpoint sends; the game does not look at it.</summary>
        public string? data;
    }
}
