/*
 * Settles how cultures work, then runs the game for its exit code.
 */
using Skyvolley.Desktop;

Cultures.DoWithoutIfMissing();
return CommandLine.Run(args, DesktopGame.Play);
