/*
 * Passes the command-line arguments to the verb dispatcher, whose result becomes the exit code.
 */
using Gloopvale.Tools;

return VerbDispatcher.Run(args);
