namespace Kestrune.Core.Serialization;

public interface IBinaryBuffer
{
    byte[] buffer { get; set; }

    /// <summary>How many bytes at the start of <see cref="buffer"/> are valid.</summary>
    int count { get; set; }

    int capacity { get; }

    void Clear();
}
