/*
 * Three key names, numbered from 0 in the order written.
 */
namespace LetterTown.Engine.Input;

public enum Key { Back, Enter, Space }
