using Lamplight.Bench;

// With no arguments the benchmark runs every measure, each in a process of its own, and prints the table;
// with a measure's name it runs that one and writes its figures for the table to read.
return args.Length == 0 ? Table.Run() : Measures.Run(args);
