using CorvaneModules.CorvaneCloud.Api;
using CorvaneModules.RuntimeTools;
using CorvaneModules.UserSupport.Model;

namespace CorvaneModules.UserSupport.Cloud.Requests;

/// <summary>
/// Turns the service's message records into the model's messages by their shared keys, on a worker thread: a long
/// conversation with its backups' game states would stall a frame. The codec's table mapping keeps no shared state
/// (only its text buffers are the main thread's), so the worker touches nothing but the records and the result.
/// </summary>
public static class MessageConverter
{
    static MessageConverter() =>
        StaticState.Register(typeof(MessageConverter), () => Threads = new ThreadEnumeratorFactory());

    public static IThreadEnumeratorFactory Threads { get; set; } = new ThreadEnumeratorFactory();

    /// <summary>Converts on a worker; the result holds the messages, or null when the records could not be read.</summary>
    public static IEnumerator Convert(List<UserSupportMessageDTO>? records, EnumeratorResult<List<Message>?> result)
    {
        Exception? failure = null;
        yield return Threads
            .CreateThreadEnumerator()
            .Run(() =>
            {
                try
                {
                    result.value = ConvertNow(records ?? []);
                }
                catch (Exception fault)
                {
                    failure = fault;
                }
            });
        if (failure is not null)
            throw new InvalidOperationException("The support messages could not be read.", failure);
    }

    public static List<Message> ConvertNow(List<UserSupportMessageDTO> records) =>
        [
            .. records.Select(record =>
                JsonSerializer.HashtableToObject<Message>(JsonSerializer.ObjectToHashtable(record))
                ?? throw new InvalidDataException("A support message could not be read.")
            ),
        ];
}
