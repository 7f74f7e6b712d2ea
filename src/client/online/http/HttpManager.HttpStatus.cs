public sealed partial class HttpManager
{
    /// <summary>The same names and values as the game-server client's statuses.</summary>
    public enum HttpStatus
    {
        Ok = 200,
        BadRequest = 400,
        Forbidden = 403,
        NotFound = 404,
        ServerException = 500,
        Unknown = 9999,
        Timeout = 10000,
    }
}
