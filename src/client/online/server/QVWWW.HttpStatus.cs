namespace Quorval;

public sealed partial class QVWWW
{
    /// <summary>The status that every transport callback receives.</summary>
    public enum HttpStatus
    {
        Ok = 200,
        BadRequest = 400,
        Forbidden = 403,
        NotFound = 404,
        ServerException = 500,

        /// <summary>Any other error, or a reply that cannot be deciphered.</summary>
        Unknown = 9999,

        /// <summary>No network when sending, or no reply in time.</summary>
        Timeout = 10000,
    }

    /// <summary>One request's transport callback: the status, and the deciphered reply for 200 or the error text otherwise.</summary>
    public delegate void CallbackString(int status, string? text);
}
