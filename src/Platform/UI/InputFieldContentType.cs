namespace Platform.UI;

/// <summary>What a text field accepts as it is typed.</summary>
public enum InputFieldContentType
{
    Standard,

    /// <summary>Digits, with a minus sign only in front.</summary>
    IntegerNumber,
}
