/*
 * Passes the arguments and both console writers to ContentToolCommand, whose result becomes the
 * exit code.
 */
using ContentTool;

return ContentToolCommand.Run(args, Console.Out, Console.Error);
