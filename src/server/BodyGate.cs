using System.Buffers;

namespace GlowTrail.Server;

/// <summary>
/// Lets a few request bodies in at a time and reads each into a buffer kept for the purpose, so
/// that what the server holds for requests is bounded by <see cref="ServerOptions.BodiesInFlight"/>
/// however many arrive at once; the rest wait unread, each connection with at most
/// <see cref="ServerOptions.ConnectionBufferBytes"/> of input buffered. A body that comes too slowly,
/// breaks off or is malformed is told so (408 or 400), never taken for one that is too large.
/// </summary>
public sealed class BodyGate(ServerOptions options)
{
    public const string TooLargeText = "The request is too large.";
    public const string TooSlowText = "The request's body came too slowly.";
    public const string MalformedText = "The request's body is malformed.";
    public const string BusyText = "The server is busy; try again in a moment.";

    private readonly SemaphoreSlim _slots = new(options.BodiesInFlight);
    private readonly ArrayPool<byte> _buffers = ArrayPool<byte>.Create(options.MaxBodyBytes, options.BodiesInFlight);

    /// <summary>
    /// Reads the body and hands it to <paramref name="handle"/> while it holds its turn; a body that
    /// cannot be read goes to <paramref name="refuse"/> with its status instead.
    /// </summary>
    public async Task Serve(HttpContext context, Func<ArraySegment<byte>, Task> handle, Func<int, string, Task> refuse)
    {
        if (context.Request.ContentLength > options.MaxBodyBytes)
        {
            await refuse(StatusCodes.Status413PayloadTooLarge, TooLargeText);
            return;
        }
        using (var wait = CancellationTokenSource.CreateLinkedTokenSource(context.RequestAborted))
        {
            wait.CancelAfter(options.BodyTime);
            try
            {
                await _slots.WaitAsync(wait.Token);
            }
            catch (OperationCanceledException)
            {
                if (!context.RequestAborted.IsCancellationRequested)
                    await refuse(StatusCodes.Status503ServiceUnavailable, BusyText);
                return;
            }
        }
        var buffer = _buffers.Rent(options.MaxBodyBytes);
        try
        {
            var (length, status, reason) = await Read(context, buffer);
            if (status != 0)
                await refuse(status, reason);
            else
                await handle(new ArraySegment<byte>(buffer, 0, length));
        }
        finally
        {
            _buffers.Return(buffer);
            _slots.Release();
        }
    }

    private async Task<(int Length, int Status, string Reason)> Read(HttpContext context, byte[] buffer)
    {
        var limit = Math.Min(buffer.Length, options.MaxBodyBytes);
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(context.RequestAborted);
        deadline.CancelAfter(options.BodyTime);
        var total = 0;
        try
        {
            while (true)
            {
                if (total == limit)
                {
                    // Full to the limit: one byte more is a body too large.
                    var more = await context.Request.Body.ReadAsync(new byte[1], deadline.Token);
                    return more == 0 ? (total, 0, "") : (0, StatusCodes.Status413PayloadTooLarge, TooLargeText);
                }
                var read = await context.Request.Body.ReadAsync(buffer.AsMemory(total, limit - total), deadline.Token);
                if (read == 0)
                    return (total, 0, "");
                total += read;
            }
        }
        catch (BadHttpRequestException e)
        {
            return (0, e.StatusCode, e.StatusCode switch
            {
                StatusCodes.Status413PayloadTooLarge => TooLargeText,
                StatusCodes.Status408RequestTimeout => TooSlowText,
                _ => MalformedText,
            });
        }
        catch (OperationCanceledException)
        {
            return (0, StatusCodes.Status408RequestTimeout, TooSlowText);
        }
        catch (IOException)
        {
            return (0, StatusCodes.Status400BadRequest, MalformedText);
        }
    }
}
