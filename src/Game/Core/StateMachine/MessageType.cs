namespace Quarrion.Core;

/// <summary>Kinds of <see cref="Telegram"/>.</summary>
public enum MessageType
{
    NULL = -1,
    UI_BUTTON_DOWN = 0,
    UI_BUTTON_UP = 1,
    UI_BUTTON_CLICK = 2,
    UI_BACK_PRESS = 3,
}
