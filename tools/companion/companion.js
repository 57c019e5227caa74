// Stands in for the companion product: node companion.js [port] [status] [transports]
//
// It greets every client with the status, prints its port, each instruction and each leaving client as a line of JSON, and
// emits each line of its input, a JSON array of an event's name and arguments. It ends with its input.
'use strict';

const http = require('node:http');
const readline = require('node:readline');
const socketIo = require('socket.io');

const [port = 45867, status = 'Connected', transports = 'polling,websocket'] = process.argv.slice(2);
const print = record => console.log(JSON.stringify(record));

const server = http.createServer();
const io = socketIo(server, { serveClient: false, transports: transports.split(',') });

io.on('connection', client => {
  client.on('instruction', (payload, id) => print({ payload, id }));
  client.on('disconnect', () => print({ left: true }));
  client.emit('status', status);
});

server.listen(Number(port), '127.0.0.1', () => print({ port: server.address().port }));

readline.createInterface({ input: process.stdin })
  .on('line', line => io.emit(...JSON.parse(line)))
  .on('close', () => process.exit());
