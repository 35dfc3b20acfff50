namespace Wuzzletop.Game.core;

// Markers for a scene editor's inspector. The running game never reads them.

/// <summary>A rule, with an optional title, above the field.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, AllowMultiple = true)]
public sealed class SeparatorAttribute(string title = "") : Attribute
{
    public string title { get; } = title;
}

/// <summary>A note shown with the field.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, AllowMultiple = true)]
public sealed class InfoAttribute(string text) : Attribute
{
    public string text { get; } = text;
}

/// <summary>The field is shown only while the named member has that value.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, AllowMultiple = true)]
public sealed class ShowAttribute(string attrName, object? attrValue) : Attribute
{
    public string attrName { get; } = attrName;
    public object? attrValue { get; } = attrValue;
}

/// <summary>The field can be edited only while the named member has that value.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, AllowMultiple = true)]
public sealed class EnabledAttribute(string attrName, object? attrValue) : Attribute
{
    public string attrName { get; } = attrName;
    public object? attrValue { get; } = attrValue;
}

/// <summary>The field is read-only while the named member has that value (always, with no name).</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, AllowMultiple = true)]
public sealed class DisabledAttribute(string attrName = "", object? attrValue = null) : Attribute
{
    public string attrName { get; } = attrName;
    public object? attrValue { get; } = attrValue;
}

/// <summary>The least value the field takes.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class MinimumAttribute : Attribute
{
    public MinimumAttribute(float minValue) => this.minValue = minValue;

    public MinimumAttribute(int minValue) => this.minValue = minValue;

    public float minValue { get; }
}

/// <summary>The greatest value the field takes.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class MaximumAttribute : Attribute
{
    public MaximumAttribute(float maxValue) => this.maxValue = maxValue;

    public MaximumAttribute(int maxValue) => this.maxValue = maxValue;

    public float maxValue { get; }
}

/// <summary>The method gets a button in the inspector, perhaps only while the game plays.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class ButtonAttribute(bool playOnly = false) : Attribute
{
    public bool playOnly { get; } = playOnly;
}
