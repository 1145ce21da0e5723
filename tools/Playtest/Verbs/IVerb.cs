using System.CommandLine;

namespace PellinoMagnar.Playtest;

/// <summary>
/// Something that the command line can ask for. It prints "name: value" lines and exits non-zero on a fault.
/// </summary>
internal interface IVerb
{
    Command CreateCommand();
}
