namespace ZerdaSDK;

/// <summary>Names a property's JSON key. Of several names separated by "|" all are read, and the first is written.</summary>
[AttributeUsage(AttributeTargets.Property, AllowMultiple = true)]
public abstract class BaseKeyAttribute(string key) : Attribute
{
    public string Key => key;

    internal string[] Names => key.Split('|');
}

public sealed class JsonKeyAttribute(string key) : BaseKeyAttribute(key);

/// <summary>For reading only.</summary>
public sealed class JsonKeyInAttribute(string key) : BaseKeyAttribute(key);

/// <summary>For writing only.</summary>
public sealed class JsonKeyOutAttribute(string key) : BaseKeyAttribute(key);

/// <summary>Keeps a property out of conversions.</summary>
[AttributeUsage(AttributeTargets.Property)]
public abstract class BaseKeyIgnoreAttribute : Attribute;

public sealed class JsonKeyIgnoreAttribute : BaseKeyIgnoreAttribute;

public sealed class JsonKeyInIgnoreAttribute : BaseKeyIgnoreAttribute;

public sealed class JsonKeyOutIgnoreAttribute : BaseKeyIgnoreAttribute;
