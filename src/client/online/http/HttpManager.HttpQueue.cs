public sealed partial class HttpManager
{
    /// <summary>One queued request: its address, what it carries and who hears the reply.</summary>
    public sealed class HttpQueue
    {
        public string m_url;
        public Method m_method;
        public CallbackByte? m_callBackByte;
        public CallbackString? m_callBackString;
        public Dictionary<string, string>? m_param;
        public Dictionary<string, byte[]>? m_paramBytes;
        public byte[]? m_bytes;

        /// <summary>The local clock in milliseconds when the request started; 0 until then.</summary>
        public long loadTime;

        public HttpQueue(string url, byte[]? bytes, Method method, CallbackByte? callback)
        {
            m_url = url;
            m_bytes = bytes;
            m_method = method;
            m_callBackByte = callback;
        }

        public HttpQueue(string url, Dictionary<string, string>? param, Method method, CallbackByte? callback)
        {
            m_url = url;
            m_param = param;
            m_method = method;
            m_callBackByte = callback;
        }
    }
}
