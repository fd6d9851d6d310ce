namespace Cornerdrift.Engine.Services;

/// <summary>Opens a web address in the system's browser or store.</summary>
public interface IUrlOpener
{
    void Open(string address);
}
