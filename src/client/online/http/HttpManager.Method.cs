public sealed partial class HttpManager
{
    /// <summary>Recorded and logged with each request; what is sent follows from its data.</summary>
    public enum Method
    {
        Get = 0,
        Post = 1,
    }

    public delegate void CallbackByte(int status, byte[] data);

    public delegate void CallbackString(int status, string? data);
}
