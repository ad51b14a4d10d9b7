using System.Text.Json.Nodes;

namespace Forecourt.Game.Services;

public sealed partial class HTTPClient
{
    public delegate void RequestListener(ResponseData response);

    public enum RequestStatus
    {
        OK,
        NoConnection,
        ServerNotResponding,
        BadRequest,
    }

    /// <summary>The fields of a form, in the order in which they were added.</summary>
    public sealed class RequestData : OrderedDictionary<string, string>
    {
        /// <summary>Unescaped, so fit for the log only.</summary>
        public string? queryString => Count == 0 ? null : Join(text => text);

        internal string Encoded => Join(Uri.EscapeDataString);

        private string Join(Func<string, string> escape) =>
            string.Join('&', this.Select(pair => $"{escape(pair.Key)}={escape(pair.Value)}"));
    }

    public sealed record ResponseData
    {
        public RequestStatus status { get; init; }
        public int result { get; init; }

        /// <summary>The answer, which is itself a JSON text.</summary>
        public string? data { get; init; }

        /// <summary>Opens the envelope of a successful reply.</summary>
        internal static ResponseData Read(string? body)
        {
            if (Json.TryParse(body) is JsonObject envelope)
                return new ResponseData { result = envelope["result"].AsInt() ?? 0, data = envelope["data"]?.AsText() };

            Log.Warning("[HTTPClient] The reply is not a JSON object");
            return new ResponseData();
        }
    }
}
