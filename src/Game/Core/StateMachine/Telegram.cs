/*
 * Carries a type, a time and an optional payload to the current state's onMessage through
 * StateMachine.handleMessage, which passes it on at once without looking at dispatchTime.
 */
namespace Quarrion.Core;

/// <summary>A message to a state machine's current state.</summary>
public class Telegram
{
    public MessageType message;
    public float dispatchTime;
    public object? extraInfo;

    public Telegram()
    {
        message = MessageType.NULL;
        dispatchTime = -1f;
    }

    public Telegram(MessageType msg, float time)
    {
        message = msg;
        dispatchTime = time;
    }

    public Telegram(MessageType msg, float time, object? extraInfo)
    {
        message = msg;
        dispatchTime = time;
        this.extraInfo = extraInfo;
    }
}
